using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Kingdom.Placement;
using Stonecrown.Game.Tutorial.Director;

namespace Stonecrown.Game.Kingdom.Buildings;

/// <summary>The plate that names and describes the selected object.</summary>
public sealed class PanelBuildingStats : Component, ISingleton
{
    public Label StatsName { get; set; } = null!;

    public Label StatsDescription { get; set; } = null!;

    /// <summary>The plate itself, whose tail rises from the middle of its top edge.</summary>
    public Widget Plate { get; set; } = null!;

    /// <summary>How far above the plate its tail reaches, in canvas units.</summary>
    public float TailLength { get; set; }

    /// <summary>The lesson's speech bubble, where it lies over the kingdom, when one is being spoken.</summary>
    public static Rect? SpeechOnScreen =>
        OnBoardingManager.Current?.m_OnBoardingGUI_GenericSpeech is { ActiveInScene: true } speech ? speech.ScreenRect : null;

    public void OnClosePanel() => Node.Active = false;

    /// <summary>A lesson's speech lies over the kingdom, and a plate half under it would peek out beside its speaker: it steps back until the speech is over.</summary>
    protected override void OnLateFrame() => Plate.Opacity = SpeechOnScreen is { } speech && speech.Overlaps(Plate.ScreenRect) ? 0f : 1f;

    /// <summary>The name of the selected thing when the plate's tail points beside it, or null when it points at it.</summary>
    public string? PointsBeside()
    {
        if (Camera.Main is not { } camera || BuildingCreator.Current?.GetSelectedBuilding() is not { } selected
            || PadFollower.ScreenBoxOf(selected, camera) is not { } box)
        {
            return null;
        }

        var plate = Plate.ScreenRect;
        var tip = new Vector2(plate.Centre.X, plate.Top + TailLength * Canvas.PixelsPerUnit);
        return box.Contains(tip) ? null : $"{selected.Name}, its tail's tip at {tip} and {selected.Name} within {box}";
    }
}

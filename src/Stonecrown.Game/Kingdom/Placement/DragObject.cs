using Stonecrown.Engine.Collision;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Foundation.Framework;

namespace Stonecrown.Game.Kingdom.Placement;

/// <summary>The moving pad, which the player drags over the island.</summary>
public sealed class DragObject : Component, ISingleton
{
    private const float Reach = 500f;

    private static readonly PerGame<Action<bool>?> Dragged = new();

    private bool _isDragActive;

    /// <summary>A drag starts or ends.</summary>
    public static event Action<bool>? MovingPadEvent
    {
        add => Dragged.Value += value;
        remove => Dragged.Value -= value;
    }

    /// <summary>The frame and arrows for each size of plot.</summary>
    public required IReadOnlyDictionary<int, Node> Frames { get; init; }

    public static bool CheckForGuiInteraction() => Ui.Covers(Input.Pointer);

    /// <summary>The pad reaches past the plot, so that it can be taken by its arrows, and up the building's walls.</summary>
    public void FitTo(int plotSize)
    {
        Node.Require<Collider>().Size = new Vector3(plotSize + 4f, 8f, plotSize + 4f);
        foreach (var (size, frame) in Frames)
        {
            frame.Active = size == plotSize;
        }
    }

    protected override void OnEnable() => DrawPlacementGrid.Current?.Activate(true);

    protected override void OnDisable()
    {
        DrawPlacementGrid.Current?.Activate(false);
        SetDragging(false);
    }

    protected override void OnFrame()
    {
        if (Input.Press is not { IsDown: true } press || Camera.Main is not { } camera)
        {
            SetDragging(false);
            return;
        }

        var ray = camera.ScreenToRay(press.Position);
        if (Input.PointerWentDown)
        {
            SetDragging(!CheckForGuiInteraction() && Physics.Cast(ray, Reach, Layers.Mask(Layers.MovingPad)) is not null);
        }
        else if (_isDragActive && ray.AtHeight(0f) is { } ground)
        {
            Node.Position = BuildingGrid.Snap(ground, BuildingGrid.CurrentArea, GridManagerORV.DragStep);
        }
    }

    private void SetDragging(bool isDragging)
    {
        if (isDragging != _isDragActive)
        {
            _isDragActive = isDragging;
            Dragged.Value?.Invoke(isDragging);
        }
    }
}

namespace Stonecrown.Game;

/// <summary>Names the unit that is being placed.</summary>
public sealed class BattleUnitDeploymentText : Component
{
    public Label m_unitText { get; set; } = null!;

    public void Setup(eBattleUnit unit, int level) => m_unitText.Text = $"{TextManager.GetText(unit.ToString().ToUpperInvariant())} Lvl {level}";

    /// <summary>The position is a pixel.</summary>
    public void UpdatePositionAndScale(Vector2 position, float scale)
    {
        var label = (Widget)Node;
        (label.Zoom, label.ScreenCentre) = (scale, position);
    }
}

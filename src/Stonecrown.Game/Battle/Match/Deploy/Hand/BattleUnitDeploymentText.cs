/*
 * Setup writes a unit's name and level to the label, and UpdatePositionAndScale places and zooms
 * the widget that this component sits on.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Game.Battle.Match.Deploy.Hand;

/// <summary>Names the unit that is being placed.</summary>
public sealed class BattleUnitDeploymentText : Component
{
    public Label m_unitText { get; set; } = null!;

    /// <summary>
    /// The text key is the enum name in capitals: SiegeTower looks up SIEGETOWER.
    /// </summary>
    public void Setup(eBattleUnit unit, int level) => m_unitText.Text = $"{TextManager.GetText(unit.ToString().ToUpperInvariant())} Lvl {level}";

    /// <summary>The position is a pixel.</summary>
    public void UpdatePositionAndScale(Vector2 position, float scale)
    {
        var label = (Widget)Node;
        (label.Zoom, label.ScreenCentre) = (scale, position);
    }
}

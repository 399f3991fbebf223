/*
 * Looks through the special attacks once, at the start, and pictures the chosen one on a single
 * image.
 */
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Game.Battle.Match.Deploy.Hand;
using Stonecrown.Game.Battle.Units.Catalogues;

namespace Stonecrown.Game.Battle.Match.Deploy.Powers;

/// <summary>Pictures the special attack that the player chose, if any.</summary>
public sealed class SpecialAttackManager : Component
{
    public Image m_imgBattleUnitTypeActive { get; set; } = null!;

    protected override void OnStart()
    {
        // The search is lazy and stops at the first attack whose selection value is 1, so the
        // lowest index wins if several are marked. With none marked it gives null, and the image
        // keeps the picture it had.
        var chosen = Enumerable.Range(0, SpecialAttackDataManager.GetNumSpecialAttacks())
            .Select(SpecialAttackDataManager.GetSpecialAttackData)
            .FirstOrDefault(attack => PVPBattleUnitsManager.Instance.GetSpecialAttackSelected(attack!.Type) == 1);
        if (chosen is not null)
        {
            m_imgBattleUnitTypeActive.Picture = Content.Find<Picture>($"Prefabs/BattleUnits/GUI/UpgradeLevels/{chosen.Type}");
        }
    }
}

using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Units.Catalogues;

namespace Stonecrown.Game.Battle.Match.Hud;

/// <summary>The row of small cards that shows what the CPU has brought. A live opponent's force stays secret.</summary>
public sealed class CPUCurrentUnits : Component, ISingleton
{
    /// <summary>The one card that the row never gives away.</summary>
    private const int HiddenRow = 8;

    public IReadOnlyList<(Widget Card, Image Picture, Label Level)> m_CPUSelectedBattleforce { get; set; } = null!;

    protected override void OnStart()
    {
        var record = PVPDataTransfer.Instance;
        foreach (var (slot, (card, picture, level)) in m_CPUSelectedBattleforce.Index())
        {
            var row = PVPGameManager.m_bLocalGame && slot < record.selectedUnits.Count ? record.selectedUnits[slot] : -1;
            card.Active = row >= 0 && row < BattleUnitInfo.ValidUnitTypes.Length && row != HiddenRow;
            if (card.Active)
            {
                picture.Picture = Content.Find<Picture>($"Prefabs/BattleUnits/GUI/UpgradeLevels/{BattleUnitInfo.ValidUnitTypes[row]}");
                level.Text = $"{record.m_CPUCurBattleUnitUpgradeLevel[row] + 1}";
            }
        }
    }
}

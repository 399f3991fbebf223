using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Battle.Match.Player;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Game.Battle.Match;

public sealed partial class PVPGameManager
{
    /// <summary>Holds the labels of played cards.</summary>
    public Widget? m_PanelGameState { get; set; }

    /// <summary>Floats a card's cost, or the opponent's card's name and level, up from where it was played.</summary>
    public void ShowPlacementLabel(PlayerController side, BattleUnitData row, Vector3 position, int level)
    {
        if (m_PanelGameState is not null && Camera.Main is { } camera)
        {
            var name = $"{TextManager.GetText(row.Type.ToString().ToUpperInvariant())} lvl {level + 1}";
            var start = (camera.WorldToScreen(position).XY - Screen.Size * 0.5f) / Canvas.PixelsPerUnit;
            Content.Load<Template>(PlacementBarUseTxt.TemplatePath).Spawn(m_PanelGameState).Require<PlacementBarUseTxt>()
                .Setup(name, side.IsGUIOnLeft, start, (int)row.PlacementAllowance[level]);
        }
    }
}

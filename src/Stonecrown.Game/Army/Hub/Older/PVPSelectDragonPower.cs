/*
 * Starts the battle from the older power screen. OnButtonGo writes the chosen power and the
 * player's tokens into the PVPDataTransfer record before StoreRecord saves it, and only then runs
 * the fade-out; a value set later would not be part of that save.
 */
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Hub.Powers;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Flow.Matchmaking;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Army.Hub.Older;

/// <summary>The power step of the older force screen, which starts the battle itself.</summary>
public sealed class PVPSelectDragonPower : DragonPowerChoice
{
    public required Animator fader { get; init; }

    protected override int StoredChoice => PVPDataTransfer.Instance.m_PowerUpSelected;

    protected override int KingdomLevel => PVPDataTransfer.Instance.m_CurrentDragonLevel;

    public void OnButtonGo()
    {
        HandOverChoice();
        PVPDataTransfer.Instance.m_MaxTokens = Stats.Instance.Tokens;
        PVPSelectBattleForce.StoreRecord();
        Run(SelectOpponentManager.FadeOut(fader));
    }

    public void OnButtonBack() => Node.Active = false;
}

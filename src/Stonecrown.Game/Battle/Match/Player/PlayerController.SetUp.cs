/*
 * Fills in a side's identity, castle, standing, dragon and force. In a local battle LocalTestSetup
 * serves both sides, ending in TakeDragonAndForce for the left and BecomeCpu for the right, whose
 * unit counts come from OnStart. In a networked battle OnCreate takes the id and side from the
 * link, and OnStart runs SetUpNetworkedPlayer only on the client's own player. The other player's
 * details arrive through ReadRecord, and HasRecord tells when a side is filled in.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Flow.Daily;
using Stonecrown.Game.Battle.Flow.Ranks;
using Stonecrown.Game.Battle.Match.Simulation;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Services.Analytics;

namespace Stonecrown.Game.Battle.Match.Player;

public sealed partial class PlayerController
{
    private const string DefaultCountry = "US";

    /// <summary>Makes this one side of a local battle. The CPU's dragon stays at level 0, so it adds nothing to the battle's length.</summary>
    public void LocalTestSetup(string name, int id, int might, float castleHealth, int trophyScore)
    {
        (playerName, curPlayerControllerId, playerMight) = (name, id, might);
        playerCountryCode = Preferences.GetString("IPLocationCountryCode", DefaultCountry);
        currentHealth = maxHealth = castleHealth;
        // Saturating holds a score of 40000 at 32767, where a plain cast would wrap it to a
        // negative number.
        trophyCountBronze = short.CreateSaturating(trophyScore);
        (onLeftSide, HasRecord) = (Node.LocalPosition.X < Lane.Middle, true);
        // Both sides start from the local player's standing. This has to come before BecomeCpu,
        // which works out the CPU's stars from it.
        TakeStanding();
        if (onLeftSide)
        {
            TakeDragonAndForce(isBotBattle: true);
        }
        else
        {
            BecomeCpu(TransitionManager.Instance);
        }
    }

    /// <summary>The room says who this is and where they stand. The other player's word is not taken for either.</summary>
    protected override void OnCreate()
    {
        if (!PVPGameManager.m_bLocalGame)
        {
            (curPlayerControllerId, onLeftSide) = (Link.Id, Link.Owner is { IsMaster: true });
        }
    }

    /// <summary>
    /// Two cases need nothing here: the local left side is filled by LocalTestSetup, and the other
    /// networked player waits for its record.
    /// </summary>
    protected override void OnStart()
    {
        if (PVPGameManager.m_bLocalGame && !onLeftSide)
        {
            // What the history remembers of the CPU's force is these counts, not its cards.
            SelectedUnits = PVPDataTransfer.Instance.m_CPUInUseBattleUnitCount[..ForceSize];
        }
        else if (!PVPGameManager.m_bLocalGame && IsMine)
        {
            SetUpNetworkedPlayer();
        }
    }

    private void SetUpNetworkedPlayer()
    {
        Log.Info(onLeftSide ? "Local player is on left hand side" : "Local player is on right hand side");
        // Cut to the lengths that PlayerDetails sets, since the record carries the name and the
        // country code.
        playerName = PreHelpers.StringTruncate(BattlePreferences.PlayerName, PlayerDetails.LongestName);
        playerCountryCode = PreHelpers.StringTruncate(
            Preferences.GetInt("IPLocationValid") == 1 ? Preferences.GetString("IPLocationCountryCode") : DefaultCountry, PlayerDetails.CountryCodeLength);
        playerMight = Preferences.GetInt("LocalPlayerMight", 10000);
        // The other client's ReadRecord throws unless this is above zero and within the castle
        // strength of the top kingdom level.
        currentHealth = maxHealth = Preferences.GetFloat("LocalPlayerCastleHP", 1000f);
        trophyCountBronze = short.CreateSaturating(Preferences.GetInt("LocalPlayerTrophyCountBronze"));
        TakeStanding();
        TakeDragonAndForce(isBotBattle: false);
        // Set only after the details are in place, because WriteRecord starts sending them once
        // this is true.
        HasRecord = true;
        if (NetworkClientRotationReferences.Current is { } scenery)
        {
            scenery.TurnTo(onLeftSide);
        }
        else
        {
            Log.Error("Outer ring object reference is missing!");
        }
    }

    private void TakeStanding() =>
        (playerMMR, playerStars, playerStreak) = (ProgressionManager.m_MMR, ProgressionManager.m_curStars, ProgressionManager.m_winstreak);

    private void TakeDragonAndForce(bool isBotBattle)
    {
        currentDragonSkin = (byte)DragonSkinManager.m_curSkin;
        // Looked up by the skin set just above, so the order matters. A skin without a dragon
        // counts as level 0.
        currentDragonLevel = (byte)(DragonSkinManager.GetDragonSkin(currentDragonSkin)?.GetLevel(false) ?? 0);
        (SelectedUnits, SelectedUnitLevels) = (PVPDataTransfer.Instance.UpdateActiveUnits(), PVPDataTransfer.Instance.UpdateActiveUnitLevels());
        AnalyticsManager.BattleStartEvent(SelectedUnits, SelectedUnitLevels, isBotBattle);
    }

    /// <summary>The CPU passes for a player of about the same rank.</summary>
    private void BecomeCpu(TransitionManager transition)
    {
        currentDragonSkin = (byte)DragonSkinManager.m_curEnemySkin;
        if (Match.IsDailyBattle)
        {
            // Only the maximum changes. The current health stays at what LocalTestSetup was given,
            // so the two can differ as the battle begins.
            maxHealth = DailyBattleManager.m_dailyBattleMaxHP;
        }
        else if (transition.isRaidBattle)
        {
            // The kingdom fought is the one that the preview showed, down to a kingdom that belongs to no one.
            playerName = transition.previewRaidNames.ElementAtOrDefault(transition.previewIdx) is { } name
                ? TransferCodeManager.GetDisplayName(name)
                : TextManager.GetText("RAID_NOBODY");
            // Without raid trophies, the score given to LocalTestSetup stands.
            trophyCountBronze = transition.RaidTrophies is { } trophies ? short.CreateSaturating(trophies) : trophyCountBronze;
        }

        // A player without stars meets a CPU without stars, even in a raid. From one star up, the
        // lowest shift of -1 cannot take the CPU below zero.
        if (playerStars > 0)
        {
            playerStars = transition.isRaidBattle ? transition.RaidStars : playerStars + Chance.Between(-1, 2);
        }
    }
}

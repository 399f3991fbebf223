using Stonecrown.Engine.Stores;
using Stonecrown.Game.Battle.Flow.Campaign;
using Stonecrown.Game.Player.Backend;

namespace Stonecrown.Game.Battle.Flow;

/// <summary>The preferences by which the kingdom tells the battle scene what kind of battle to run.</summary>
public static class BattlePreferences
{
    /// <summary>How many of a first run's two battles have been fought.</summary>
    public static int FirstRunStep => Preferences.GetInt("FTUE");

    public static bool IsFirstRun => FirstRunStep < 2;

    public static bool IsNetworked
    {
        get => Preferences.GetString("PVPNetworkMode", "Networked") == "Networked";
        set => Preferences.Set("PVPNetworkMode", value ? "Networked" : "Local");
    }

    public static bool IsDaily
    {
        get => Preferences.GetInt("DailyCastle") > 0;
        set => Preferences.Set("DailyCastle", value ? 1 : 0);
    }

    public static bool IsReplay
    {
        get => Preferences.GetInt("ReplayBattle") > 0;
        set => Preferences.Set("ReplayBattle", value ? 1 : 0);
    }

    public static bool IsCampaign => Preferences.GetInt("CampaignBattle") > 0;

    public static int CampaignLevelIndex => Preferences.GetInt("CampaignLevel");

    /// <summary>The campaign's level that is being fought; null in any other battle.</summary>
    public static CampaignLevel? Campaign
    {
        get
        {
            if (!IsCampaign)
            {
                return null;
            }

            if (!CampaignManager.isInitalised)
            {
                CampaignManager.Init();
            }

            return CampaignManager.m_campaignLevels.ElementAtOrDefault(CampaignLevelIndex);
        }
    }

    /// <summary>0 is easy, 1 even and 2 hard.</summary>
    public static int OpponentLevel
    {
        get => Math.Clamp(Preferences.GetInt("OpponentLevel"), 0, 2);
        set => Preferences.Set("OpponentLevel", value);
    }

    public static string PlayerName => TransferCodeManager.GetDisplayName(Preferences.GetString("BackendDisplayName"));
}

using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match.Deploy;

namespace Stonecrown.Game.Battle.Match.Player;

/// <summary>One side of a battle: its wall, its record, and the channel by which all that it does reaches the battle's authority.</summary>
public sealed partial class PlayerController : Component
{
    /// <summary>The sides' ids in a local battle.</summary>
    public const int LocalPlayerId = 10, CpuPlayerId = 20;

    public const int ForceSize = 8;
    public const string TemplatePath = BattleUnitManager.Folder + "Player";

    private float _lastHealth;

    public int curPlayerControllerId { get; set; }

    public bool onLeftSide { get; set; }

    public string playerName { get; set; } = "";

    public string playerCountryCode { get; set; } = "";

    public int playerMight { get; set; }

    public byte currentDragonLevel { get; set; }

    public byte currentDragonSkin { get; set; }

    public short trophyCountBronze { get; set; }

    public short trophyCountSilver { get; set; }

    public short trophyCountGold { get; set; }

    /// <summary>Rows of the BattleUnits sheet; -1 is an empty slot.</summary>
    public int[] SelectedUnits { get; set; } = [.. Enumerable.Repeat(-1, ForceSize)];

    public int[] SelectedUnitLevels { get; set; } = new int[ForceSize];

    public int playerMMR { get; set; }

    public int playerStreak { get; set; }

    public int playerStars { get; set; }

    /// <summary>How many of this side's jungle totems stand.</summary>
    public int reduceAmountUnit { get; set; }

    /// <summary>How many of this side's ice totems stand.</summary>
    public int reduceAmountSpell { get; set; }

    public bool didSurrender { get; set; }

    /// <summary>The opponent gave up.</summary>
    public bool didLeave { get; set; }

    /// <summary>The side's details are known here: set up on this device, or received from their owner.</summary>
    public bool HasRecord { get; private set; }

    /// <summary>The HUD has been given the details. Clearing it has them shown afresh.</summary>
    public bool SetupComplete { get; set; }

    /// <summary>In a networked battle: this device plays this side.</summary>
    public bool IsMine => Node.Get<NetworkLink>() is { IsMine: true };

    /// <summary>Each player sees their own side on the left, wherever it stands.</summary>
    public bool IsGUIOnLeft => Match.IsLocalPlayer(curPlayerControllerId);

    private static PVPGameManager Match => PVPGameManager.Instance;

    private NetworkLink Link => Node.Require<NetworkLink>();

    protected override void OnFrame()
    {
        if (!HasRecord || PVPGameManager.Current?.GetLocalNetworkPlayer(true) is null)
        {
            return;
        }

        if (!SetupComplete)
        {
            ShowDetails(IsGUIOnLeft);
        }

        if (!SetupComplete || currentHealth != _lastHealth)
        {
            Match.UpdatePlayerGUIHealth(currentHealth, maxHealth, SetupComplete ? _lastHealth - currentHealth : 0f, IsGUIOnLeft, onLeftSide);
            (_lastHealth, SetupComplete) = (currentHealth, true);
        }
    }

    private void ShowDetails(bool onLeft)
    {
        Match.UpdatePlayerGUIMight(playerMight, onLeft);
        Match.UpdatePlayerGUICountryCode(playerCountryCode, onLeft);
        Match.UpdatePlayerGUIName(playerName, onLeft);
        Match.UpdatePlayerDragonLevel(currentDragonLevel, onLeft);
        Match.UpdatePlayerTrophyCount(trophyCountBronze, trophyCountSilver, trophyCountGold, onLeft);
        Match.UpdatePlayerDragonSkin(currentDragonSkin, onLeft);
        Match.UpdatePlayerRankIcons(playerStars, onLeft);
    }
}

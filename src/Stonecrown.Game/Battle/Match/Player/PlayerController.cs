namespace Stonecrown.Game;

/// <summary>One side of a battle: its wall, its record, and the channel by which all that it does reaches the battle's authority.</summary>
/// <remarks>Not built yet: its set-up, its observed record, the HUD's updates and the commands other than spawning.</remarks>
public sealed partial class PlayerController : Component
{
    /// <summary>The sides' ids in a local battle.</summary>
    public const int LocalPlayerId = 10, CpuPlayerId = 20;

    public int curPlayerControllerId { get; set; }

    public bool onLeftSide { get; set; }

    public string playerName { get; set; } = "";

    public string playerCountryCode { get; set; } = "";

    public int playerMight { get; set; }

    public byte currentDragonSkin { get; set; }

    /// <summary>How many of this side's jungle totems stand.</summary>
    public int reduceAmountUnit { get; set; }

    /// <summary>How many of this side's ice totems stand.</summary>
    public int reduceAmountSpell { get; set; }

    /// <summary>In a networked battle: this device plays this side.</summary>
    public bool IsMine => Node.Get<NetworkLink>() is { IsMine: true };

    private static PVPGameManager Match => PVPGameManager.Instance;

    private NetworkLink Link => Node.Require<NetworkLink>();
}

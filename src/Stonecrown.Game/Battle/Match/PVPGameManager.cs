namespace Stonecrown.Game;

/// <summary>The controller of the battle scene.</summary>
public sealed partial class PVPGameManager : Component, ISingleton
{
    private static readonly PerGame<bool> LocalGame = new();

    /// <summary>A battle without a peer, in which every remote call is made directly instead.</summary>
    public static bool m_bLocalGame
    {
        get => LocalGame.Value;
        set => LocalGame.Value = value;
    }

    public bool m_bPlayAmbientSound { get; set; }

    public List<BattleUnitBehaviourBase> m_ActiveBattleUnits { get; } = [];
}

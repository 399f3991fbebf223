namespace Stonecrown.Game;

/// <summary>The dragon roster.</summary>
/// <remarks>Not built yet.</remarks>
public sealed partial class DragonSkinManager : Component, IPersistentSingleton
{
    private static readonly PerGame<int> CurrentSkin = new();
    private static readonly PerGame<int> EnemySkin = new();
    private static readonly PerGame<List<DragonSkinData>> Roster = new(() => []);

    public static List<DragonSkinData> m_dragonSkinData => Roster.Value;

    public static ref int m_curSkin => ref CurrentSkin.Value;

    public static ref int m_curEnemySkin => ref EnemySkin.Value;

    public static DragonSkinData? GetDragonSkin(int skinId) => null;

    public void NewBattleFought(int skinId) { }

    public void CompleteUpgrade(int index) { }

    public void SetSkin(int skinId, int playerIdx, bool preview, bool isBattleScene) { }
}

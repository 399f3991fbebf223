namespace Stonecrown.Game;

/// <summary>The dragon roster.</summary>
/// <remarks>Not built yet.</remarks>
public sealed partial class DragonSkinManager : Component, IPersistentSingleton
{
    private static readonly PerGame<int> CurrentSkin = new();

    public static ref int m_curSkin => ref CurrentSkin.Value;

    public static DragonSkinData? GetDragonSkin(int skinId) => null;
}

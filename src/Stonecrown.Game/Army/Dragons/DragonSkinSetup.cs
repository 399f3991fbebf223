namespace Stonecrown.Game;

/// <summary>Puts a skin of the roster on the dragon that carries it.</summary>
/// <remarks>Not built yet.</remarks>
public sealed class DragonSkinSetup(Action<int> dress) : Component
{
    public void SetSkin(int skinIdx) => dress(skinIdx);
}

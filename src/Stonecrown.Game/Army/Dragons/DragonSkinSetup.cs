using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Army.Dragons;

/// <summary>Puts a skin of the roster on the dragon that carries it.</summary>
public sealed class DragonSkinSetup(Action<int> dress) : Component
{
    public bool m_isPlayerDragon { get; init; }

    public bool m_isEnemyDragon { get; init; }

    /// <summary>Below 0, a dragon that is nobody's waits to be dressed.</summary>
    public int m_defaultSkinIdx { get; init; } = -1;

    public void SetSkin(int skinIdx)
    {
        if (skinIdx < DragonSkinManager.m_dragonSkinData.Count)
        {
            dress(skinIdx);
        }
        else
        {
            Log.Warning("Skin Index out of bounds, no texture set");
        }
    }

    protected override void OnEnable() => Dress();

    /// <summary>Again, because the save is loaded in between.</summary>
    protected override void OnStart() => Dress();

    private void Dress()
    {
        if ((m_isPlayerDragon ? DragonSkinManager.m_curSkin : m_isEnemyDragon ? DragonSkinManager.m_curEnemySkin : m_defaultSkinIdx) is >= 0 and var skin)
        {
            SetSkin(skin);
        }
    }
}

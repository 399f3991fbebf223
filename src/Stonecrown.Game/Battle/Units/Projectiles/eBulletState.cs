namespace Stonecrown.Game.Battle.Units.Projectiles;

public enum eBulletState
{
    Active,

    /// <summary>It has hit, and shows its impact in the next frame.</summary>
    SpawnImpactFX,

    /// <summary>It has flown for too long, and ends without an impact.</summary>
    ToBeDestroyed,

    /// <summary>It is hidden, while its trail dies away.</summary>
    WaitForDestroy,
}

namespace Stonecrown.Game.Battle.Units.Projectiles;

/// <summary>The behaviour of something that a unit launches. Copies are reused, so each launch must start it afresh.</summary>
public interface ILaunched
{
    /// <summary>Called once the copy is placed, moving and switched on.</summary>
    void Init(Shot shot);
}

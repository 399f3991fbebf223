namespace Stonecrown.Game.Kit;

/// <summary>A placeholder of the kit's, which spawns nothing.</summary>
public sealed class EnemySpawner : Component;

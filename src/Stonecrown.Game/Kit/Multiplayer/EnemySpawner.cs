using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Kit.Multiplayer;

/// <summary>A placeholder of the kit's, which spawns nothing.</summary>
public sealed class EnemySpawner : Component;

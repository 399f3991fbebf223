using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Kit.Multiplayer;

/// <summary>A placeholder of the kit's lobby, which holds nothing and does nothing.</summary>
public sealed class LobbyPlayer : Component;

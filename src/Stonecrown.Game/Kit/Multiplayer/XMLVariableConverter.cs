namespace Stonecrown.Game.Kit.Multiplayer;

/// <summary>A placeholder of the kit's, which converts nothing.</summary>
public sealed class XMLVariableConverter;

namespace Stonecrown.Game.Kit;

/// <summary>A placeholder of the kit's, which converts nothing.</summary>
public sealed class XMLVariableConverter;

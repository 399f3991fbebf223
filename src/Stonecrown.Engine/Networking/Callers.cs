namespace Stonecrown.Engine.Networking;

/// <summary>Whose calls a <see cref="RemoteCallAttribute"/> method obeys. Anybody else's are dropped with a warning.</summary>
public enum Callers
{
    Master,

    /// <summary>The player whose object it is.</summary>
    Owner,
    Anyone,
}

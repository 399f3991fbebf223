namespace Stonecrown.Engine.Interaction;

[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,

    /// <summary>The shortcut key: Command on a Mac.</summary>
    Control = 2,
    Alt = 4,
}

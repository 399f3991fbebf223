namespace Stonecrown.Engine.Interaction;

/// <summary>A key going down or repeating; or, with <see cref="Key.None"/>, the <paramref name="Text"/> that was typed.</summary>
public readonly record struct Keystroke(Key Key, KeyModifiers Modifiers = KeyModifiers.None, bool IsRepeat = false, string Text = "");

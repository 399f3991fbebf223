namespace Stonecrown.Scenes.Player.Debug;

/// <summary>A button of the debug panel that opens a world apart at <paramref name="FirstScene"/>, laid out first by <paramref name="Prepare"/>.</summary>
internal sealed record DebugRun(string TextKey, string Icon, string FirstScene, Action? Prepare = null);

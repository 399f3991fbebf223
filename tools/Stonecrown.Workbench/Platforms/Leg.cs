namespace Stonecrown.Workbench.Platforms;

/// <summary>
/// A stretch of a road that begins with a line of the game's log, which is all that a game seen from outside tells of
/// where it is, and the presses that follow it in time.
/// </summary>
/// <param name="Start">The text of the line that begins the leg.</param>
internal sealed record Leg(string Start, List<Gesture> Gestures);

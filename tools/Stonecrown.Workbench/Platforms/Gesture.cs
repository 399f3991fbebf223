namespace Stonecrown.Workbench.Platforms;

/// <summary>
/// One press of the left button as a player makes it: down at one point and up at another, a click when the two are the
/// same. Its heights count from the top, as the window system's do.
/// </summary>
/// <param name="After">Seconds from the start of its leg of the road to the button going down.</param>
internal sealed record Gesture(double After, (int X, int Y) From, (int X, int Y) To)
{
    public bool IsClick => From == To;

    public override string ToString() => $"+{After:0.0} s " + (IsClick ? $"click {From.X},{From.Y}" : $"drag {From.X},{From.Y} to {To.X},{To.Y}");
}

namespace Stonecrown.Scenes;

/// <summary>The glowing frame on the chosen one of several buttons, where the screen's behaviour decides which that is.</summary>
internal static class ChosenMark
{
    public static Widget On(Button button)
    {
        var mark = new Stack(Theme.Highlight) { IgnoresPointer = true }.Floating(Anchor.Fill).Hidden();
        button.Add(mark);
        return mark;
    }
}

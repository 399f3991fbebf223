namespace Stonecrown.Engine.Widgets.Layout;

internal static class AlignExtensions
{
    /// <summary>How much of the spare room goes in front.</summary>
    public static float Lead(this Align align) => align switch
    {
        Align.Start => 0f,
        Align.End => 1f,
        _ => 0.5f,
    };
}

namespace Stonecrown.Game;

/// <summary>The drag-and-turn camera rig.</summary>
/// <remarks>Not built yet.</remarks>
public sealed partial class CameraDragRotate : Component
{
    private static readonly PerGame<Action?> Dragged = new();

    public static ref Action? DragEvent => ref Dragged.Value;
}

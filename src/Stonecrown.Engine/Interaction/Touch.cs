namespace Stonecrown.Engine.Interaction;

/// <param name="FingerId">The same for as long as the finger is down.</param>
/// <param name="Phase">What it did this frame.</param>
/// <param name="Position">In pixels from the bottom left.</param>
/// <param name="Delta">How far it moved this frame.</param>
/// <param name="IsGesture">One of the two fingers that act out the wheel or a right drag.</param>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 Delta = default, bool IsGesture = false)
{
    public bool IsDown => Phase is not (TouchPhase.Ended or TouchPhase.Cancelled);
}

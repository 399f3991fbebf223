namespace Stonecrown.Game;

/// <summary>Slides a hand from a card to a spot on the field, over and over, to show a drag.</summary>
public sealed class MoveHand : Component
{
    /// <param name="startPos">The card, on the interface.</param>
    /// <param name="targetPos">The spot, in the battle's world.</param>
    /// <param name="init">The hand was hidden, so it starts from the card.</param>
    public void SetupHand(Node startPos, Node targetPos, bool init)
    {
    }
}

using Stonecrown.Engine.Interaction;

namespace Stonecrown.Journeys;

/// <summary>One thing that a journey's hands did, as another program could do it again through a real window.</summary>
/// <param name="Point">Where the pointer was, in the game's pixels, counted from the bottom left.</param>
/// <param name="Seconds">How long a move took.</param>
public sealed record HandAct(HandActKind Kind, Vector2 Point, Key Key = Key.None, KeyModifiers Modifiers = KeyModifiers.None, string Text = "", float Seconds = 0f);

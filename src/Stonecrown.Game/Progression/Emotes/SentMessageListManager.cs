namespace Stonecrown.Game;

/// <summary>The two players' latest emotes.</summary>
/// <remarks>Not built yet.</remarks>
public sealed class SentMessageListManager : Component
{
    public void AddMessage(int messageIdx, bool isPlayer)
    {
        // Not built yet.
    }
}

namespace Stonecrown.Game;

/// <remarks>Not built yet.</remarks>
public sealed class DragonBehaviour : Component
{
    public void StartFiring(bool bOnLeftSide, Vector3 destPos)
    {
        // Not built yet.
    }
}

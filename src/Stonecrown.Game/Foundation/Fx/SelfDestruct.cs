using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow;

namespace Stonecrown.Game.Foundation.Fx;

/// <summary>Goes after a while in a battle, except in the dragon's tutorial battle, where things wait for the player.</summary>
public sealed class SelfDestruct(float timeToDestroy = 1f) : Component
{
    private const int DragonLesson = 2;

    protected override void OnStart()
    {
        if (PVPDataTransfer.Current is { m_curOnBoardingLevel: not DragonLesson })
        {
            Node.DestroyAfter(timeToDestroy);
        }
    }
}

/*
 * Steps the IAnimated components in the current world's roster during the Animation phase; they
 * join it in OnEnable and leave in OnDisable.
 */
using Stonecrown.Engine.Core;

namespace Stonecrown.Engine.Animation;

internal sealed class AnimationSystem : IWorldSystem
{
    private readonly Roster<IAnimated> _members = new();

    public static Roster<IAnimated> Members => World.Current.System<AnimationSystem>()._members;

    public void Run(FramePhase phase)
    {
        if (phase != FramePhase.Animation)
        {
            return;
        }

        var (delta, realDelta) = (Time.Delta, Time.RealDelta);
        foreach (var member in _members)
        {
            try
            {
                member.Animate(delta, realDelta);
            }
            catch (Exception exception)
            {
                // Caught per member, so one that throws doesn't stop the rest from animating.
                World.Current.Report(exception, member);
            }
        }
    }
}

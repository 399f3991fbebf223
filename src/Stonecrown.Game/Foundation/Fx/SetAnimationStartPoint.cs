using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Foundation.Fx;

/// <summary>Starts its animator part of the way through: at the given fraction, or anywhere.</summary>
public sealed class SetAnimationStartPoint(float? startPoint = null) : Component
{
    public void SetNewStartPoint(float progress)
    {
        var anim = Node.Require<Animator>();
        anim.PlayFrom(anim.State, Maths.Saturate(progress));
    }

    protected override void OnStart() => SetNewStartPoint(startPoint ?? Chance.Fraction());
}

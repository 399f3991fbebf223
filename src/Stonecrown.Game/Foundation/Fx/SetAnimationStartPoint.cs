namespace Stonecrown.Game;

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

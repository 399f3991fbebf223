using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Foundation.Fx;

/// <summary>Makes copies of a figure differ: by starting late, or by a variant and a countdown that its graph can read.</summary>
public sealed class AnimationVariables(Animator anim, bool randomOffset, int maxIdx = 2) : Component
{
    private float _variable;

    protected override void OnStart()
    {
        _variable = Chance.Between(0f, 1.2f);
        anim.Set("Idx", Chance.Between(0, maxIdx));
        anim.Enabled = !randomOffset;
    }

    protected override void OnFrame()
    {
        anim.Set("Variable", _variable -= Time.Delta);
        if (_variable <= 0f)
        {
            (anim.Enabled, Enabled) = (true, false);
        }
    }
}

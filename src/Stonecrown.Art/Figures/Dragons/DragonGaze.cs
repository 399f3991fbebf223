using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Art.Figures.Dragons;

/// <summary>
/// Swings an attacking dragon's neck towards its target. The battle gives the target as "XAxis" (to the dragon's right) and
/// "ZAxis" (far from it), each from -1 to 1.
/// </summary>
internal sealed class DragonGaze(Animator animator, Node neck) : Component
{
    private const float WidestTurn = 28f;
    private const float HighestLift = 12f;
    private const float DegreesPerSecond = 90f;

    protected override void OnLateFrame()
    {
        var aim = animator.GetBool("IsAttacking")
            ? Quaternion.FromAngles(-HighestLift * animator.GetFloat("ZAxis"), WidestTurn * animator.GetFloat("XAxis"), 0f)
            : Quaternion.Identity;
        neck.LocalRotation = Quaternion.Approach(neck.LocalRotation, aim, DegreesPerSecond * Time.Delta);
    }
}

/*
 * Holds one archer's shot, which the tower's tick fills in and runs down, and turns his figure
 * towards it. Face stores the heading wanted, and Show brings the node round to it frame by frame.
 */
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Battle.Units.Behaviours.Machines;

/// <summary>One of the two archers on top of a siege tower.</summary>
public sealed class TowerArcher(Animator animator) : TowerCrewman(animator)
{
    private const float TurnSeconds = 0.17f;

    private (float Wanted, float Current)? _heading;
    private float _turnVelocity;

    public bool IsShooting { get; set; }

    public float AttackTimer { get; set; }

    public Vector3 ProjectileDirection { get; set; }

    /// <summary>The first heading is taken at once.</summary>
    public void Face(float heading)
    {
        if (_heading is null)
        {
            Node.Rotation = Quaternion.FromYaw(heading);
        }

        // Keeps the angle reached so far, so a new target bends the turn under way instead of
        // making him jump.
        _heading = (heading, _heading?.Current ?? heading);
    }

    public override void Show()
    {
        base.Show();
        // Within one degree the turn counts as done.
        if (_heading is var (wanted, current) && MathF.Abs(Maths.AngleBetween(current, wanted)) > 1f)
        {
            current = Maths.DampAngle(current, wanted, ref _turnVelocity, TurnSeconds, Time.Delta);
            (_heading, Node.Rotation) = ((wanted, current), Quaternion.FromYaw(current));
        }
    }
}

/*
 * Steers birds after a goal that circles the node's origin at a fixed height while its distance
 * wanders with noise. On each frame OnFrame adds the push from Elbowroom to the pull of that goal,
 * turns each bird part of the way towards the sum and moves it straight ahead at constant speed,
 * so that birds swing round in curves.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Cameras;

namespace Stonecrown.Game.Kingdom.Islands;

/// <summary>Flies its node's children after a leader that wanders round the island, each keeping clear of the others.</summary>
public sealed class BirdFlock(float radius, float height) : Component
{
    private const float Speed = 9f;
    private const float PersonalSpace = 4f;
    private const float TurnRate = 1.2f;

    protected override void OnFrame()
    {
        // Dividing by the radius turns the speed into an angle, so radius must not be 0.
        var bearing = Time.Now * Speed / radius;
        var reach = radius * (0.6f + 0.8f * Noise.At(Time.Now * 0.05f, 0.5f));
        var goal = new Vector3(MathF.Sin(bearing) * reach, height, MathF.Cos(bearing) * reach);
        for (var i = 0; i < Node.Children.Count; i++)
        {
            var bird = Node.Children[i];
            var wish = (goal - bird.LocalPosition).Normalized + Elbowroom(bird);
            bird.LocalRotation = Quaternion.Blend(bird.LocalRotation, Quaternion.Facing(wish with { Y = wish.Y * 0.4f }), TurnRate * Time.Delta);
            bird.LocalPosition += bird.LocalRotation.Rotate(Vector3.Forward) * (Speed * Time.Delta);
        }
    }

    private Vector3 Elbowroom(Node bird)
    {
        var push = Vector3.Zero;
        for (var i = 0; i < Node.Children.Count; i++)
        {
            var away = bird.LocalPosition - Node.Children[i].LocalPosition;
            // The push grows from 0 at 4 units to 2 near contact; at 2 units it equals the goal's
            // pull of 1.
            push += away.Normalized * Maths.Fraction(PersonalSpace, 0f, away.Length()) * 2f;
        }

        return push;
    }
}

using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Tutorial.Cutscenes;

/// <summary>Bobs a pointer back and forth along the way it points.</summary>
public sealed class PulseArrow : Component
{
    private const float Reach = 14f;
    private const float PhasePerSecond = 5.7f;
    private const float RandomPhases = 1000f;

    /// <summary>Where the pointer rests, in its parent's space unless <see cref="bUseLocalPos"/> is cleared.</summary>
    public Vector3 StartPos { get; set; }

    /// <summary>The bob's phase, in radians.</summary>
    public float StartRot { get; set; }

    public bool bUseLocalPos { get; set; } = true;

    public void Setup(Vector3 newPos, bool bRandomiseRotation, bool a_bUseLocalPos)
    {
        bUseLocalPos = a_bUseLocalPos;
        if (newPos != StartPos)
        {
            StartPos = newPos;
            if (bRandomiseRotation)
            {
                StartRot = Chance.Between(0f, RandomPhases);

                // The pointer is at its new place in this very frame, not one frame late.
                Bob(Time.Delta);
            }
            else
            {
                StartRot = 0f;
            }
        }
        else if (!bRandomiseRotation)
        {
            StartRot = 0f;
        }
    }

    protected override void OnFrame() => Bob(Time.Delta);

    private void Bob(float seconds)
    {
        var along = (bUseLocalPos ? Node.LocalAngles.Z : Node.Angles.Z) * 0.017453292f;
        var offset = new Vector3(MathF.Cos(along), MathF.Sin(along), 0f) * MathF.Sin(StartRot) * Reach;
        if (bUseLocalPos)
        {
            Node.LocalPosition = StartPos + offset;
        }
        else
        {
            Node.Position = StartPos + offset;
        }

        StartRot += seconds * PhasePerSecond;
    }
}

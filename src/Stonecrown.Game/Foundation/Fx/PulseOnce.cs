using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Foundation.Fx;

/// <summary>Grows to a scale and shrinks back.</summary>
public sealed class PulseOnce : Component
{
    private const float m_speed = 0.02f;

    private float m_initialScale;

    /// <summary>A hidden widget has nothing to show.</summary>
    public void Init(float maxScale)
    {
        if (IsRunning)
        {
            StopRoutines();
            Run(Pulse(maxScale));
        }
    }

    protected override void OnCreate() => m_initialScale = Node.LocalScale.X;

    /// <summary>Hidden half way, it comes back at its own size.</summary>
    protected override void OnDisable() => Node.LocalScale = new Vector3(m_initialScale);

    private IEnumerator<Wait> Pulse(float maxScale)
    {
        foreach (var goal in new[] { maxScale, m_initialScale })
        {
            while (Node.LocalScale.X != goal)
            {
                Node.LocalScale = new Vector3(Maths.Approach(Node.LocalScale.X, goal, m_speed));
                yield return Wait.NextFrame;
            }
        }
    }
}

/*
 * Collects the emitters below its node once at the start, then polls them twice a second until
 * none is alive.
 */
using Stonecrown.Engine.Particles;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Foundation.Fx;

/// <summary>Removes or hides an effect once all its particles have died.</summary>
public sealed class ParticleAutoDestruct(bool onlyDeactivate = false) : Component
{
    protected override void OnStart() => Run(CheckIfAlive(Node.AllInTree<ParticleEmitter>()));

    private IEnumerator<Wait> CheckIfAlive(List<ParticleEmitter> emitters)
    {
        // Waits before the first check, so an emitter with no particles yet isn't taken for
        // finished.
        do
        {
            yield return Wait.Seconds(0.5f);
        }
        while (emitters.Exists(emitter => emitter.IsAlive));

        // Hidden in both cases; only the destruction is optional.
        Node.Active = false;
        if (!onlyDeactivate)
        {
            Node.Destroy();
        }
    }
}

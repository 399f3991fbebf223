/*
 * Switches a projectile's meshes and particle trails on or off together, as Bullet asks at launch
 * and at the end.
 */
using Stonecrown.Engine.Particles;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Battle.Units.Projectiles;

/// <summary>What shows of a projectile while it flies.</summary>
public sealed class BulletInfo : Component
{
    public IReadOnlyList<Node> m_RenderMeshList { get; init; } = [];

    public IReadOnlyList<ParticleEmitter> m_FXList { get; init; } = [];

    public void SetMeshListActive(bool bActive)
    {
        foreach (var mesh in m_RenderMeshList)
        {
            mesh.Active = bActive;
        }

        foreach (var trail in m_FXList)
        {
            if (bActive)
            {
                trail.Play();
            }
            else
            {
                // Stopped rather than deactivated, so the trail can die away before Bullet removes
                // the copy.
                trail.Stop();
            }
        }
    }
}

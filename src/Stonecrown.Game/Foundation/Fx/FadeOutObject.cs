/*
 * Waits until SetActive gathers the meshes, then lowers one shared alpha each frame and writes it
 * to all their tints.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Foundation.Fx;

/// <summary>Once started, fades every mesh below it over a second.</summary>
public sealed class FadeOutObject : Component
{
    private List<MeshView>? _meshes;
    private float m_Alpha = 1f;

    /// <summary>
    /// Calling it again neither restarts the fade nor picks up meshes added since.
    /// </summary>
    public void SetActive() => _meshes ??= Node.AllInTree<MeshView>();

    protected override void OnFrame()
    {
        if (_meshes is null)
        {
            return;
        }

        // Saturating stops the alpha at 0 once the second is over.
        m_Alpha = Maths.Saturate(m_Alpha - Time.Delta);
        foreach (var mesh in _meshes)
        {
            mesh.Tint = mesh.Tint.WithAlpha(m_Alpha);
        }
    }
}

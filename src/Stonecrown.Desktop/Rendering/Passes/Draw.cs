using Stonecrown.Desktop.Rendering.Resources;
using Stonecrown.Engine.Graphics;

namespace Stonecrown.Desktop.Rendering.Passes;

/// <summary>All that one draw call needs but its instances. Neighbours that are equal share a call.</summary>
internal readonly record struct Draw(GpuMesh Mesh, Material Material, GpuTexture? Texture = null)
{
    public int FirstIndex { get; init; }

    public int IndexCount { get; init; } = Mesh.IndexCount;

    public bool IsMirrored { get; init; }

    public bool IsTwoSided { get; init; }

    /// <summary>A faded solid shows only its nearest surface, not its insides.</summary>
    public bool IsFadedSolid { get; init; }
}

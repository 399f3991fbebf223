using System.Runtime.InteropServices;
using Stonecrown.Engine.Graphics;

namespace Stonecrown.Desktop.Rendering.Resources;

/// <summary>One copy of a mesh: the three columns of its placement that matter, and its colours.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly record struct Instance(Vector4 ToWorldX, Vector4 ToWorldY, Vector4 ToWorldZ, Colour Tint, Colour Highlight)
{
    public static Instance At(in Matrix4x4 toWorld, Colour tint, Colour highlight = default)
    {
        var columns = Matrix4x4.Transpose(toWorld);
        return new(columns.X, columns.Y, columns.Z, tint, highlight);
    }

    public Matrix4x4 ToWorld => Matrix4x4.Transpose(new Matrix4x4(
        ToWorldX.X, ToWorldX.Y, ToWorldX.Z, ToWorldX.W,
        ToWorldY.X, ToWorldY.Y, ToWorldY.Z, ToWorldY.W,
        ToWorldZ.X, ToWorldZ.Y, ToWorldZ.Z, ToWorldZ.W,
        0f, 0f, 0f, 1f));

    /// <summary>A mirrored copy's triangles wind the other way.</summary>
    public bool IsMirrored => Vector3.Dot(Vector3.Cross(ToWorldX.AsVector3(), ToWorldY.AsVector3()), ToWorldZ.AsVector3()) < 0f;
}

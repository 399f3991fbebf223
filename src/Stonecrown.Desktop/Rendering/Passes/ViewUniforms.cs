/*
 * Fields lie in memory in the order declared, so adding, removing or moving one shifts those after
 * it, and the shader's block must change to match. The eight floats at the end fill 32 bytes, two
 * whole 16-byte slots.
 */
using System.Runtime.InteropServices;
using Stonecrown.Engine.Graphics;

namespace Stonecrown.Desktop.Rendering.Passes;

/// <summary>The <c>View</c> block of Common.glsl, field for field.</summary>
[StructLayout(LayoutKind.Sequential)]
internal record struct ViewUniforms
{
    public Matrix4x4 WorldToClip;
    public Matrix4x4 WorldToShadow;
    public Matrix4x4 ClipToWorld;
    public Matrix4x4 ShadowToWorld;
    public Vector4 DepthPlane;
    public Vector4 RayForward;
    public Vector4 RayRight;
    public Vector4 RayUp;
    public Vector4 ToSun;
    public Colour Sun;
    public Colour Ambient;
    public Colour Sky;
    public Colour Haze;
    public Colour SkyTint;
    public float FogStart;
    public float FogPerUnit;
    public float Seconds;
    public float ShadowTexelWidth;
    public float ShadowTexelStep;
    public float Near;
    public float Far;
    public float Focus;
}

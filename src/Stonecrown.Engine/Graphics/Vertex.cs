using System.Runtime.InteropServices;

namespace Stonecrown.Engine.Graphics;

/// <param name="Position">In the model's own space.</param>
/// <param name="Normal">The face's normal, for flat shading.</param>
/// <param name="PackedColour">See <see cref="Colour.Packed"/>.</param>
/// <param name="UV">Where the material's texture is sampled, if it has one.</param>
/// <param name="Glow">From 0, lit by the sun, to 1, shining in its own colour: windows, crystals, embers.</param>
/// <param name="Sway">How far the wind moves this corner, in world units: leaves, flags, sails.</param>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, uint PackedColour, Vector2 UV = default, float Glow = 0f, float Sway = 0f);

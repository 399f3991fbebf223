using Stonecrown.Engine.Graphics;

namespace Stonecrown.Art.Modelling;

/// <summary>A corner of a <see cref="Face"/>. Glow and sway mean what they do on a <see cref="Vertex"/>.</summary>
public readonly record struct Corner(Vector3 Position, Colour Colour, float Glow = 0f, float Sway = 0f);

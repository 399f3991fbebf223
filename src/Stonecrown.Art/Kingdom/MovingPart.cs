using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Animation;

namespace Stonecrown.Art.Kingdom;

/// <summary>A piece of a <see cref="Blueprint"/> that is modelled round its own pivot and animated there.</summary>
internal sealed record MovingPart(string Name, Model Model, Vector3 Pivot, AnimationGraph Motion);

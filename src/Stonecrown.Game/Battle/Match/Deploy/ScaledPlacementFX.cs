using Stonecrown.Engine.Particles;

namespace Stonecrown.Game.Battle.Match.Deploy;

/// <summary>An effect whose particles are <paramref name="masterScale"/> times as large as the area of a spell is wide.</summary>
public sealed record ScaledPlacementFX(ParticleEmitter particleSystem, float masterScale = 1f);

using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Particles;
using Stonecrown.Engine.Tree;
using static Stonecrown.Art.Effects.Motes;

namespace Stonecrown.Art.Effects;

/// <summary>Effects that only the story's shots use. None plays until it is told to.</summary>
public static class CutsceneEffects
{
    /// <summary>A roaring jet of flame along +z with smoke rolling off it, for a dragon's mouth.</summary>
    public static Node FireBreath() => new Node("FireBreath")
    {
        Jet(Flares(0, 34f, 2.6f, Flame).Streaming(70f) with { Spread = 9f, Drag = 1.2f, Lifetime = (0.55f, 0.8f), Spin = 90f }),
        Jet(Flares(0, 26f, 1.4f, Colour.Hex(0xFFF3A0), Palette.Gold).Streaming(40f) with { Spread = 5f, Drag = 1f, Lifetime = (0.3f, 0.45f) }),
        Jet(Puffs(0, 14f, 2.2f, Soot, Palette.Rock).Streaming(10f) with
        {
            Delay = 0.35f, Spread = 20f, Drag = 1.5f, Lifetime = (1.1f, 1.6f), Acceleration = Vector3.Up * 7f,
        }),
        Jet(Sparks(0, 30f, 0.5f, Flame).Streaming(30f) with { Spread = 22f, Drag = 1f, Lifetime = (0.4f, 0.8f) }),
    };

    private static ParticleEmitter Jet(ParticleStyle style) => new(style with { Direction = Vector3.UnitZ }) { PlaysWhenShown = false };
}

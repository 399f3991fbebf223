/*
 * Creates, moves and drops particles as Animate is called, and works out in Instance how each is
 * to be drawn. Play only sets the clock and a debt of particles; Animate pays that debt once the
 * delay is over. Being enabled enters the emitter in the lists of running emitters and animated
 * members, and being disabled takes it out of both and empties it. Particles are kept without
 * gaps, so an index holds only until the next Animate or Clear.
 */
using System.Runtime.InteropServices;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Engine.Particles;

/// <summary>Gives off particles from its node, scaled with it. It has dice of its own, so effects never disturb the game's chance.</summary>
public sealed class ParticleEmitter(ParticleStyle style) : Component, IAnimated
{
    private static readonly PerGame<Dice> Scatter = new(() => new Dice(7));

    private readonly List<Particle> _particles = [];
    /// <summary>
    /// Seconds since emission began; negative while the delay runs.
    /// </summary>
    private float _clock;
    /// <summary>
    /// Particles due but not yet made. The fraction carries over: at a rate of 30 and steps of 1/60
    /// second, each step adds 0.5, so every second step makes one.
    /// </summary>
    private float _owed;

    public ParticleStyle Style { get; set; } = style;

    public bool PlaysWhenShown { get; init; } = true;

    /// <summary>Multiplies the style's colours.</summary>
    public Colour Tint { get; set; } = Colour.White;

    public bool IsEmitting { get; private set; }

    /// <summary>Still emitting, or with particles in the air.</summary>
    public bool IsAlive => IsEmitting || _particles.Count > 0;

    public int Count => _particles.Count;

    /// <summary>Starts emitting from the beginning, unless it is emitting already.</summary>
    public void Play()
    {
        if (!IsEmitting)
        {
            (IsEmitting, _clock, _owed) = (true, -Style.Delay, Style.Burst);
        }
    }

    /// <summary>Stops emitting; what is in the air lives out its time.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear() => _particles.Clear();

    /// <summary>Where and how to draw one particle, in the world.</summary>
    public (Matrix4x4 ToWorld, Colour Colour) Instance(int index)
    {
        // Refers into the list's own storage to spare a copy, so nothing may be added or removed
        // while it is in use.
        ref readonly var particle = ref CollectionsMarshal.AsSpan(_particles)[index];
        var life = particle.Age / particle.Lifetime;
        // The turn grows with age on top of the starting rotation: a spin of 90 at age 2 gives 180
        // degrees.
        var rotation = Style.Spin == 0f
            ? particle.Rotation
            : Quaternion.CreateFromAxisAngle(particle.SpinAxis, Style.Spin * Maths.ToRadians * particle.Age) * particle.Rotation;
        // Scale comes first, so Growth stretches the mesh along its own axes before it is turned.
        // The translation is set last and is affected by neither.
        var matrix = Matrix4x4.CreateScale(particle.Size * Style.Growth.VectorAt(life)) * Matrix4x4.CreateFromQuaternion(rotation);
        matrix.Translation = Style.FollowsEmitter ? Node.Position + particle.Position : particle.Position;
        return (matrix, Style.ColourAt(life) * Tint);
    }

    void IAnimated.Animate(float delta, float realDelta)
    {
        // Runs before new particles are made, so these start at age 0 and are first moved by the
        // next call.
        Drift(delta);
        if (IsEmitting && (_clock += delta) >= 0f)
        {
            for (_owed += Style.Rate * delta; _owed >= 1f; _owed--)
            {
                _particles.Add(NewParticle(Scatter.Value));
            }

            // Tested after the particles are made, so a style with no rate still gives its burst
            // and then stops at once.
            IsEmitting = Style.Rate > 0f && _clock < Style.Duration;
        }
    }

    protected override void OnEnable()
    {
        Running<ParticleEmitter>.All.Add(this);
        AnimationSystem.Members.Add(this);
        if (PlaysWhenShown)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        Running<ParticleEmitter>.All.Remove(this);
        AnimationSystem.Members.Remove(this);
        // Without this, Play would find the emitter still emitting when it is enabled again and
        // would not start from the beginning.
        Stop();
        Clear();
    }

    /// <summary>
    /// Moves the particles and closes the gaps in one pass. If the second of four expires, the
    /// third and fourth move to slots 1 and 2 and the count becomes 3. Slots are written no further
    /// on than the one being read, so no unread particle is lost.
    /// </summary>
    private void Drift(float delta)
    {
        var particles = CollectionsMarshal.AsSpan(_particles);
        var kept = 0;
        // A drag of 2 over 0.1 seconds leaves 0.8 of the speed. The floor of 0 keeps a long step
        // from turning particles back.
        var slowing = MathF.Max(1f - Style.Drag * delta, 0f);
        foreach (ref var particle in particles)
        {
            particle.Velocity = (particle.Velocity + Style.Acceleration * delta) * slowing;
            particle.Position += particle.Velocity * delta;
            if ((particle.Age += delta) < particle.Lifetime)
            {
                particles[kept++] = particle;
            }
        }

        CollectionsMarshal.SetCount(_particles, kept);
    }

    private Particle NewParticle(Dice dice)
    {
        // One factor, from the X axis, scales offset, speed and size; its absolute value keeps a
        // mirrored node from giving negative sizes.
        var (rotation, scale) = (Node.Rotation, MathF.Abs(Node.Scale.X));
        var offset = rotation.Rotate(dice.InSphere() * Style.Area) * scale;
        return new Particle
        {
            Position = Style.FollowsEmitter ? offset : Node.Position + offset,
            Velocity = rotation.Rotate(Heading(dice)) * dice.Between(Style.Speed.Min, Style.Speed.Max) * scale,
            Rotation = Style.Spin == 0f ? rotation : Quaternion.Around(dice.OnSphere(), dice.Between(0f, 360f)),
            SpinAxis = dice.OnSphere(),
            Size = dice.Between(Style.Size.Min, Style.Size.Max) * scale,
            Lifetime = dice.Between(Style.Lifetime.Min, Style.Lifetime.Max),
        };
    }

    /// <summary>
    /// Picks a direction within the cone about up, then turns up onto the style's direction. A
    /// spread of 60 allows heights from 0.5 to 1; at height 0.5 the sideways part is the root of
    /// 0.75, about 0.87, which keeps the length at 1. The floor of 0 guards the root against
    /// rounding.
    /// </summary>
    private Vector3 Heading(Dice dice)
    {
        var height = dice.Between(Maths.CosDegrees(Style.Spread), 1f);
        var aroundUp = (dice.InCircle().Normalized * MathF.Sqrt(MathF.Max(1f - height * height, 0f))).AtHeight(height);
        return Quaternion.Between(Vector3.UnitY, Style.Direction).Rotate(aroundUp);
    }
}

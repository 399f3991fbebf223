/*
 * Holds the changing state of one particle, which ParticleEmitter moves, ages and draws from.
 */
namespace Stonecrown.Engine.Particles;

internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Quaternion Rotation;
    public Vector3 SpinAxis;
    public float Size;
    public float Age;
    public float Lifetime;
}

/*
 * Carries its node along a CameraPath by counting flown seconds, which Place turns into an eased
 * fraction of the way. OnEnable restarts the count through Fly before joining AnimationSystem,
 * which then drives Animate.
 */
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Engine.Animation;

/// <summary>Flies its node along a path, from the start each time it is enabled.</summary>
public sealed class CameraFlight(CameraPath path, float seconds) : Component, IAnimated
{
    private float _flown;

    public event Action? Landed;

    public Ease Ease { get; init; } = Ease.Smooth;

    public bool Loops { get; init; }

    public float Speed { get; set; } = 1f;

    public bool HasLanded => !Loops && _flown >= seconds;

    /// <summary>
    /// Overwrites the constructor's path and seconds, so a later enable replays the newest flight.
    /// </summary>
    public void Fly(CameraPath newPath, float newSeconds)
    {
        (path, seconds, _flown) = (newPath, newSeconds, 0f);
        Place();
    }

    void IAnimated.Animate(float delta, float realDelta)
    {
        // Stopping here once landed keeps Landed to one raise per flight.
        if (HasLanded)
        {
            return;
        }

        // The remainder carries over into the next lap: 9.9 + 0.2 of 10 seconds goes on from 0.1.
        _flown = Loops ? (_flown + delta * Speed) % seconds : _flown + delta * Speed;
        Place();
        if (HasLanded)
        {
            Landed?.Invoke();
        }
    }

    protected override void OnEnable()
    {
        Fly(path, seconds);
        AnimationSystem.Members.Add(this);
    }

    protected override void OnDisable() => AnimationSystem.Members.Remove(this);

    private void Place() => (Node.Position, Node.Rotation) = path.At(Ease.Apply(Maths.Fraction(0f, seconds, _flown)));
}

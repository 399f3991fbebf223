using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Engine.Audio;

/// <summary>The ears that positional sources are heard from: the last one enabled. Without any, everything is heard in the middle.</summary>
public sealed class SoundListener : Component
{
    /// <summary>Scales every source that does not ignore it. It outlasts scenes.</summary>
    public static float Volume
    {
        get => Soundscape.Current.ListenerVolume;
        set => Soundscape.Current.ListenerVolume = Maths.Saturate(value);
    }

    protected override void OnEnable() => Soundscape.Current.Listeners.Add(this);

    protected override void OnDisable() => Soundscape.Current.Listeners.Remove(this);
}

/*
 * Gives the interface and the kingdom one method for each simple sound. Most clips go through the
 * shared soundSource, so they follow the volume that ChangeSound sets on it, while the two panel
 * sounds have sources of their own.
 */
using Stonecrown.Engine.Audio;

namespace Stonecrown.Game.Foundation.Audio;

public sealed partial class SoundFX
{
    public SoundSource? panelSwoosh { get; init; }

    public SoundSource? panelTap { get; init; }

    public Sound? buildingFinished { get; init; }

    public Sound? move { get; init; }

    public Sound? click { get; init; }

    public Sound? close { get; init; }

    public Sound? end { get; init; }

    public Sound? resourceCollect { get; init; }

    public IReadOnlyList<Sound> buttonOpenClip { get; init; } = [];

    public IReadOnlyList<Sound> buttonCloseClip { get; init; } = [];

    public IReadOnlyList<Sound> buttonUnitSelectedClip { get; init; } = [];

    public void PlayOneShotOpen(int index) => PlayEntry(buttonOpenClip, index);

    public void PlayOneShotClose(int index) => PlayEntry(buttonCloseClip, index);

    public void BuildingFinished() => soundSource.PlayOnce(buildingFinished);

    public void Move() => soundSource.PlayOnce(move);

    public void Click() => soundSource.PlayOnce(click);

    public void Close() => soundSource.PlayOnce(close);

    public void End() => soundSource.PlayOnce(end);

    public void ResourceCollect() => soundSource.PlayOnce(resourceCollect);

    /// <summary>
    /// Goes past soundSource, and does nothing when no source was given.
    /// </summary>
    public void Swoosh() => panelSwoosh?.Play();

    public void Tap() => panelTap?.Play();

    /// <summary>
    /// An index that is negative or past the end, or an empty list, gives null here instead of
    /// throwing.
    /// </summary>
    private void PlayEntry(IReadOnlyList<Sound> sounds, int index) => soundSource.PlayOnce(sounds.ElementAtOrDefault(index));
}

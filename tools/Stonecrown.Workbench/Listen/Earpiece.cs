using System.Diagnostics;
using Stonecrown.Desktop.Audio;
using Stonecrown.Desktop.Windowing;
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Core;
using Stonecrown.Journeys;

namespace Stonecrown.Workbench.Listen;

/// <summary>
/// Plays a journey in a real window at the speed of a clock on the wall, with the sound device on, and notes where in the
/// device's output each voice that the game starts begins.
/// </summary>
internal sealed class Earpiece(Vector2 size) : IViewer, IDisposable
{
    private const int FramesPerDrawing = 2;

    private readonly GameWindow _window = new(((int)size.X, (int)size.Y)) { TakesInput = false };
    private readonly Stopwatch _clock = new();
    private readonly HashSet<object> _known = new(ReferenceEqualityComparer.Instance);
    private World? _attached;
    private double _played;

    public List<(Sound Sound, long Frame, float Loudness)> Started { get; } = [];

    /// <summary>What the game has audibly playing now.</summary>
    public IEnumerable<Sound> Sounding => Audible.Voices.Where(voice => !voice.IsPaused && voice.Loudness > 0f).Select(voice => voice.Sound);

    /// <summary>Where the device has got to, in frames of its output.</summary>
    public long Now => Mixer?.FramesMixed ?? 0;

    private Mixer? Mixer => _attached?.FindService<Mixer>();

    public void Show(World world)
    {
        Attach(world);
        NoteNewVoices();
        if (Time.Frame % FramesPerDrawing == 0)
        {
            _window.Show(world);
            _window.ReadEvents();
            _window.Draw();
        }

        KeepToTheClock();
    }

    public void Photograph(World world, string name)
    {
    }

    public void Dispose() => _window.Dispose();

    private void Attach(World world)
    {
        if (_attached != world)
        {
            _window.Show(world);
            if (!SoundDevice.Attach(world))
            {
                throw new InvalidOperationException("There is no sound device to listen to.");
            }

            _attached = world;
            _clock.Restart();
            _played = 0;
        }
    }

    private void NoteNewVoices()
    {
        foreach (var voice in Audible.Voices.Where(voice => _known.Add(voice.Id)))
        {
            Started.Add((voice.Sound, Now, voice.Loudness));
        }
    }

    /// <summary>The device plays in real time, so the game must too, or a second of play would leave a third of a second of sound.</summary>
    private void KeepToTheClock()
    {
        _played += Time.RealDelta;
        var ahead = _played - _clock.Elapsed.TotalSeconds;
        if (ahead > 0)
        {
            Thread.Sleep(TimeSpan.FromSeconds(ahead));
        }
    }
}

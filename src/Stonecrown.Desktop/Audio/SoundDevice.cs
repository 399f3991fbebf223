using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Stonecrown.Desktop;

/// <summary>The machine's speakers, which pull from a <see cref="Mixer"/> on a thread of their own.</summary>
public sealed unsafe class SoundDevice : IDisposable
{
    /// <summary>The game plays its music at a quarter of full volume or less, which leaves this much room.</summary>
    private const float MasterGain = 1.8f;

    private const int BlockFrames = 512;

    /// <summary>Music, ambience and fanfares take most of the memory, and may start a moment late the first time.</summary>
    private const float LongSeconds = 2.5f;

    private const long ScratchBytes = 24 << 20;

    private static readonly TimeSpan CheckEvery = TimeSpan.FromSeconds(1);

    private readonly Mixer _mixer = new() { Gain = MasterGain };
    private readonly CancellationTokenSource _closing = new();
    private GCHandle<Mixer> _mixerHandle;
    private SDL_AudioStream* _stream;

    private SoundDevice() => _mixerHandle = new(_mixer);

    /// <summary>Makes a world audible until it ends. Without a sound device the game is silent, and says so once in the log.</summary>
    /// <returns>Whether there was a device to play on.</returns>
    public static bool Attach(World world)
    {
        var device = new SoundDevice();
        if (!device.TryOpen())
        {
            Log.Warning($"There is no sound device, so the game will be silent: {SDL_GetError()}");
            device.Dispose();
            return false;
        }

        world.Provide(device);
        world.ProvideMachine(device._mixer);
        var sounds = world.Setup.Content.All<Sound>().Select(entry => entry.Item).ToLookup(sound => sound.Seconds < LongSeconds);
        device.SynthesiseAhead([.. sounds[true]], [.. sounds[false]]);
        return true;
    }

    public void Dispose()
    {
        _closing.Cancel();
        if (_stream is not null)
        {
            // This waits for a pull in progress, so the handle is safe to free afterwards.
            SDL_DestroyAudioStream(_stream);
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            _stream = null;
        }

        _mixerHandle.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Pull(nint mixerHandle, SDL_AudioStream* stream, int bytesWanted, int totalBytes)
    {
        const int blockSamples = BlockFrames * Mixer.Channels;
        const int blockBytes = blockSamples * sizeof(float);
        var mixer = GCHandle<Mixer>.FromIntPtr(mixerHandle).Target;
        var block = stackalloc float[blockSamples];
        for (; bytesWanted > 0; bytesWanted -= blockBytes)
        {
            mixer.Mix(new Span<float>(block, blockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, blockBytes);
        }
    }

    private bool TryOpen()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            return false;
        }

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Sound.SampleRate };
        _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Pull, GCHandle<Mixer>.ToIntPtr(_mixerHandle));
        return _stream is not null && SDL_ResumeAudioStreamDevice(_stream);
    }

    /// <summary>One at a time, so that it takes a single core from the game. A sound that is wanted sooner starts its own synthesis.</summary>
    /// <param name="madeWhenPlayed">Long sounds, made when they are first played, whose scratch is given back once they are made.</param>
    private void SynthesiseAhead(Sound[] sounds, Sound[] madeWhenPlayed)
    {
        var synthesis = new Thread(() =>
        {
            var collectedAt = 0L;
            foreach (var sound in sounds.TakeWhile(_ => !_closing.IsCancellationRequested))
            {
                Task.WaitAny(sound.SamplesAsync());

                // Synthesis leaves large scratch arrays, which the collector would let pile up to hundreds of megabytes.
                if (GC.GetTotalAllocatedBytes() - collectedAt > ScratchBytes)
                {
                    collectedAt = GC.GetTotalAllocatedBytes();
                    GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
                }
            }

            SpareMemory.GiveBack();
            GiveBackAsEachIsMade(madeWhenPlayed);
        });
        synthesis.Name = "Sound synthesis";
        synthesis.IsBackground = true;
        synthesis.Start();
    }

    /// <summary>A piece of music leaves a whole channel of scratch among the large objects, which a quiet kingdom never collects.</summary>
    private void GiveBackAsEachIsMade(Sound[] sounds)
    {
        var waiting = sounds.ToList();
        while (waiting.Count > 0 && !_closing.Token.WaitHandle.WaitOne(CheckEvery))
        {
            if (waiting.RemoveAll(sound => sound.IsMade) > 0)
            {
                SpareMemory.GiveBack();
            }
        }
    }
}

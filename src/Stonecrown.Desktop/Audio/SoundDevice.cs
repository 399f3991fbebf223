using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Stonecrown.Desktop.Hosting;
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Core;
using static SDL.SDL3;

namespace Stonecrown.Desktop.Audio;

/// <summary>The machine's speakers, which pull from a <see cref="Mixer"/> on a thread of their own.</summary>
public sealed unsafe class SoundDevice : IDisposable
{
    /// <summary>The game plays its music at a quarter of full volume or less, which leaves this much room.</summary>
    private const float MasterGain = 1.8f;

    private const int BlockFrames = 512;

    /// <summary>Music, ambience and fanfares take most of the memory, and may start a moment late the first time.</summary>
    private const float LongSeconds = 2.5f;

    private const long ScratchBytes = 24 << 20;

    /// <summary>
    /// Sound queued ahead before the game stops every thread to give memory back: the speakers' own thread is stopped too, and
    /// plays this while it waits. What a short pause leaves of it stays queued, so it is kept to a delay no one hears.
    /// </summary>
    private const int CushionFrames = 1024;

    private static readonly TimeSpan CheckEvery = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan LongestWaitForCushion = TimeSpan.FromMilliseconds(100);

    private readonly Mixer _mixer = new() { Gain = MasterGain };
    private readonly CancellationTokenSource _closing = new();
    private readonly ManualResetEventSlim _cushioned = new(true);
    private GCHandle<SoundDevice> _handle;
    private SDL_AudioStream* _stream;
    private int _cushionWanted;

    private SoundDevice() => _handle = new(this);

    /// <summary>Makes a world audible until it ends. Without a sound device the game is silent, and says so once in the log.</summary>
    /// <param name="shelf">Where samples made at an earlier run are read from, and what is made now is kept for the next.</param>
    /// <returns>Whether there was a device to play on.</returns>
    public static bool Attach(World world, SampleShelf? shelf = null)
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
        var all = world.Setup.Content.All<Sound>().Select(entry => entry.Item).ToList();
        if (shelf is not null)
        {
            all.ForEach(sound => sound.KeepOn(shelf));
        }

        var sounds = all.ToLookup(sound => sound.Seconds < LongSeconds);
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

        // The cushion's signal is left to the collector: the synthesis thread may still be giving memory back as the game closes.
        _handle.Dispose();
    }

    /// <summary>Gives back what the game holds but no longer uses, with the speakers' queue filled first to play through the pause.</summary>
    public void GiveBackMemory()
    {
        if (_stream is not null && !_closing.IsCancellationRequested)
        {
            _cushioned.Reset();
            Volatile.Write(ref _cushionWanted, 1);
            _cushioned.Wait(LongestWaitForCushion);
        }

        SpareMemory.GiveBack();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Pull(nint deviceHandle, SDL_AudioStream* stream, int bytesWanted, int totalBytes)
    {
        const int blockSamples = BlockFrames * Mixer.Channels;
        const int blockBytes = blockSamples * sizeof(float);
        const int cushionBytes = CushionFrames * Mixer.Channels * sizeof(float);
        var device = GCHandle<SoundDevice>.FromIntPtr(deviceHandle).Target;
        var mixer = device._mixer;
        var cushion = Interlocked.Exchange(ref device._cushionWanted, 0) == 1;
        if (cushion)
        {
            bytesWanted = Math.Max(bytesWanted, cushionBytes - SDL_GetAudioStreamQueued(stream));
        }

        var block = stackalloc float[blockSamples];
        for (; bytesWanted > 0; bytesWanted -= blockBytes)
        {
            mixer.Mix(new Span<float>(block, blockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, blockBytes);
        }

        if (cushion)
        {
            device._cushioned.Set();
        }
    }

    private bool TryOpen()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            return false;
        }

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Sound.SampleRate };
        _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Pull, GCHandle<SoundDevice>.ToIntPtr(_handle));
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

            GiveBackMemory();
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
                GiveBackMemory();
            }
        }
    }
}

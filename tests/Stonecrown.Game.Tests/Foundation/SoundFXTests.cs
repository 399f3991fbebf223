/*
 * Checks SoundFX, which fades the music, switches sounds and limits gunfire, and
 * PlayRepeatingSound, which plays ambience after a delay. The constructor adds a player with its
 * own music and sound sources, and the tests call its switches and then step frames, because fades
 * and delays advance with those. Volumes and playing sounds are read straight from the sources.
 */
using Stonecrown.Engine.Audio;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Foundation.Audio;
using Stonecrown.Testing;

namespace Stonecrown.Game.Tests;

public sealed class SoundFXTests : IDisposable
{
    private readonly TestWorld _game = new();
    private readonly SoundFX _player;

    public SoundFXTests()
    {
        _player = _game.Add(new SoundFX
        {
            musicSource = _game.Add(new SoundSource { Sound = Clip("Music"), Loops = true }),
            soundSource = _game.Add(new SoundSource()),
            soldierFire = Clip("Shot"),
        });
    }

    private SoundSource Music => _player.musicSource;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void MusicFadesByTheFrameAndDropsSwitchesMeanwhile()
    {
        _player.MusicOn();
        // A fade moves the volume by 0.01 a frame, so five frames give 0.05.
        _game.Step(5);
        Assert.Equal(0.05f, Music.Volume, 3);

        // This switch comes during the fade in and is dropped: the music stays on and the volume
        // stops at 0.15. The same holds below for MusicOn during the fade out, which still runs
        // down to 0.
        _player.MusicOff();
        _game.Step(15);
        Assert.Equal((true, true, 0.15f), (_player.musicOn, Music.IsPlaying, Music.Volume));

        _player.MusicOff();
        _game.Step(5);
        _player.MusicOn();
        _game.Step(15);
        Assert.Equal((false, false, 0f), (_player.musicOn, Music.IsPlaying, Music.Volume));

        _player.MusicOn();
        _game.Step();
        Assert.Equal((true, 0.01f), (Music.IsPlaying, Music.Volume));
    }

    [Fact]
    public void ASwitchDuringTheTutorialsOppositeFadeDoesNotJam()
    {
        // Two opposite fades now run together. The music must still reach 0.15, and the next
        // switch must be accepted, which it would not be if a fade still counted as running.
        _player.FadeMusicOut();
        _player.MusicOn();
        _game.Step(20);
        Assert.Equal(0.15f, Music.Volume);

        _player.MusicOff();
        Assert.False(_player.musicOn);
    }

    [Fact]
    public void TheBattleLearnsOfTheMusicSwitch()
    {
        var handOff = _game.Add(new PVPDataTransfer { m_MusicOn = false });
        // The player hands its music setting over about two seconds after the start, whereas a
        // later change is passed on at once.
        _game.Run(1.9f);
        Assert.False(handOff.m_MusicOn);
        _game.Run(0.2f);
        Assert.True(handOff.m_MusicOn);

        _player.ChangeMusic(false);
        Assert.False(handOff.m_MusicOn);
    }

    [Fact]
    public void SoundOffSilencesEverythingButTheMusic()
    {
        _game.Step();
        _player.SoundOff();
        Assert.Equal((false, 0f, 0f), (_player.soundOn, SoundListener.Volume, _player.soundSource.Volume));
        // The listener is turned down to 0 for everything, so the music stays audible because its
        // source ignores that volume.
        Assert.True(Music.IgnoresListenerVolume);

        _player.SoundOn();
        Assert.Equal((true, 1f, 1f), (_player.soundOn, SoundListener.Volume, _player.soundSource.Volume));
    }

    [Fact]
    public void GunfireIsHeardInVolleysOfThree()
    {
        _player.BattleMapSpecific();
        Assert.Equal(3, ShotsHeardAfterFiring(10));

        _game.Run(0.6f);
        // The first three shots are still playing after 0.6 seconds, so a second volley brings the
        // count to 6.
        Assert.Equal(6, ShotsHeardAfterFiring(10));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public void AmbienceWaitsThenPlaysOnceOrRepeats(bool repeats, int expectedPlays)
    {
        var gull = _game.Add(new SoundSource { Sound = Clip("Gull") });
        _game.Add(new PlayRepeatingSound { m_AudioSources = [gull], m_StartDelay = 1f, m_bRepeat = repeats, m_RepeatDelay = 2f });
        _game.Run(0.9f);
        Assert.False(gull.IsPlaying);

        var plays = 0;
        for (var second = 0; second < 6; second++)
        {
            _game.Run(1f);
            plays += gull.IsPlaying ? 1 : 0;
            // Stopping the sound makes each second count a fresh start. With repeats it starts at
            // 1, 3 and 5 seconds, within the six windows that run from 0.9 to 6.9.
            gull.Stop();
        }

        Assert.Equal(expectedPlays, plays);
    }

    private static Sound Clip(string name) => new(name, 5f, () => []);

    private int ShotsHeardAfterFiring(int shots)
    {
        for (var i = 0; i < shots; i++)
        {
            _player.SoldierFire();
        }

        return _player.soundSource.Playing.Count();
    }
}

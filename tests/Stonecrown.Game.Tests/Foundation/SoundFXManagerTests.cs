/*
 * Checks how SoundFXManager finds a sound by name and sets the ambient volume. The constructor
 * marks the game as local before it adds the manager, whose ambient source starts at volume 0, so
 * a later volume comes from the manager.
 */
using Stonecrown.Engine.Audio;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Units.Behaviours;
using Stonecrown.Game.Foundation.Audio;
using Stonecrown.Testing;

namespace Stonecrown.Game.Tests;

public sealed class SoundFXManagerTests : IDisposable
{
    /// <summary>
    /// Its name differs from the other list entry by case alone; the test expects this later entry
    /// to be the one that plays.
    /// </summary>
    private static readonly Sound Breath = new("Dragon attack", 1f, () => []);

    private readonly TestWorld _game = new();
    private readonly SoundFXManager _player;

    public SoundFXManagerTests()
    {
        PVPGameManager.m_bLocalGame = true;
        _player = _game.Add(new SoundFXManager
        {
            SoundList = [new Sound("DRAGON ATTACK", 1f, () => []), Breath],
            FXAudioSource = _game.Add(new SoundSource()),
            FXAmbientAudioSource = _game.Add(new SoundSource { Volume = 0f }),
        });
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void NamesIgnoreCaseAndAnUnknownOneOnlyWarns()
    {
        _player.PlaySound("Dragon Attack", 1f, true);
        _player.PlaySound("Kazoo", 1f, true);

        Assert.Equal([Breath], _player.FXAudioSource!.Playing);
        Assert.Contains(_game.Log.Lines, line => line.Contains("\"kazoo\""));
    }

    [Fact]
    public void TheDinFollowsTheArmiesOnceTheBattleAsksForIt()
    {
        var battle = _game.Add(new PVPGameManager { Enabled = false });
        // Forty units give a volume of 0.2, but not before the battle has set its ambient flag.
        battle.m_ActiveBattleUnits.AddRange(Enumerable.Range(0, 40).Select(_ => new BattleUnitBehaviourBase()));
        _game.Step();
        Assert.Equal(0f, _player.FXAmbientAudioSource.Volume);

        battle.m_bPlayAmbientSound = true;
        _game.Step();
        Assert.Equal(0.2f, _player.FXAmbientAudioSource.Volume, 4);
    }
}

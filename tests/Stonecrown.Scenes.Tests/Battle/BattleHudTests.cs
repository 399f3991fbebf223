/*
 * Checks what the player sees and hears in a battle: the view of the lane, the camera, the health
 * and strength figures, flags, the dragon's power and the music. InBattle brings each test to a
 * dealt hand against a CPU without cards. The tests then call the match's methods directly or send
 * pointer input, and read the widgets and controllers.
 */
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Match.Cameras;
using Stonecrown.Game.Battle.Match.Deploy.Powers;
using Stonecrown.Game.Battle.Match.Hud;
using Stonecrown.Game.Battle.Match.Player;
using Stonecrown.Game.Battle.Match.Simulation;
using Stonecrown.Game.Foundation.Audio;
using Stonecrown.Journeys;

namespace Stonecrown.Scenes.Tests;

public sealed class BattleHudTests
{
    private static PVPGameManager Match => PVPGameManager.Instance;

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1152, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void BothDragonsAndTheWholeLaneAreInViewAndClearOfTheHud(int width, int height)
    {
        using var game = InBattle(new Vector2(width, height));
        var lane = Lane.Between(26f, 102f);
        // The outer points lie beyond and above each dragon, so that its body is in the clear and
        // not just its centre.
        Vector3[] places =
        [
            Match.m_LeftDragonObj.Position + new Vector3(-4f, 6f, 0f), Match.m_RightDragonObj.Position + new Vector3(4f, 6f, 0f),
            lane.Min.AtHeight(0f), lane.Max.AtHeight(0f), new(54f, 0f, lane.Y), new(Lane.Middle, 0f, lane.Y),
        ];
        Assert.All(places, place => Assert.False(Ui.Covers(game.OnScreen(place))));
    }

    [Fact]
    public void TheCameraPansAndZoomsWithinItsLimitsOnlyWhileItIsActive()
    {
        using var game = InBattle();
        var (hub, middle) = (PVPCameraHub.Instance, Screen.Size / 2f);
        // Two long drags push the camera past its limit at 124, and the wheel then does the same
        // for the distance at 30.
        for (var i = 0; i < 2; i++)
        {
            game.Drag(middle, middle - new Vector2(600f, 0f));
        }

        game.TurnWheel(middle, 30f);
        Assert.Equal((124f, 30f), (hub.destPosition.X, hub.destDistance));

        Match.Enabled = hub.bActive = false;
        // This drag goes the other way, off the limit. Were the camera still active, its position
        // would change.
        game.Drag(middle, middle + new Vector2(600f, 0f));
        Assert.Equal(124f, hub.destPosition.X);
    }

    [Fact]
    public void OnlyAHardBlowRaisesANumberAndStrengthNeverShowsBelowNothing()
    {
        using var game = InBattle();
        // A blow of exactly MinDamageTaken raises no number, so it takes more than that. Health is
        // cut to a whole number, not rounded: 250.9 shows as 250.
        Match.UpdatePlayerGUIHealth(250.9f, 1000f, Match.MinDamageTaken, onLeftSide: false, wallOnLeft: false);
        Assert.Empty(Scene.All<WallDamageFloatingTxt>());
        Assert.Equal("250", Match.RightPanel!.Health.Text);

        Match.UpdatePlayerGUIHealth(225f, 1000f, 25f, onLeftSide: false, wallOnLeft: false);
        game.See("-25.00");
        game.WaitUntil(() => !game.Sees("-25.00"), seconds: 3f);

        Match.UpdatePlayerGUIMight(100, onLeftSide: true);
        Match.UpdatePlayerGUIMight(100, onLeftSide: false);
        // Each side has 100. The CPU loses 150 and stops at 0 instead of showing -50, while the
        // player loses 30 and shows 70.
        Match.RpcGUIUpdateStrengthMain(PlayerController.CpuPlayerId, 150f, PlayerController.LocalPlayerId, 30f);
        Assert.Equal(("70", "0"), (Match.LeftPanel!.Strength.Text, Match.RightPanel.Strength.Text));
    }

    [Fact]
    public void ACountryShowsItsFlagOrItsLettersAndAnyOtherCodeAGlobe()
    {
        using var game = InBattle();
        var flag = Match.LeftPanel!.CountryFlag;
        // One case for each outcome: a country with a picture, one shown by its letters, and two
        // codes that get the globe. Lower-case "se" is among those, so case counts.
        foreach (var (code, picture, letters) in new[] { ("SE", "Flags/SE", ""), ("ZW", "", "ZW"), ("XK", "Globe", ""), ("se", "Globe", "") })
        {
            Match.UpdatePlayerGUICountryCode(code, onLeftSide: true);
            Assert.Equal((Content.Find<Picture>(picture), letters), (flag.Cloth.Picture, flag.Letters.Text));
        }
    }

    [Fact]
    public void ThePowerFillsOnlyInTheFightAndAgainAfterItIsUsed()
    {
        using var game = InBattle();
        var (power, dragon) = (SpecialAttackController.Instance.Power, DragonSkinManager.GetDragonSkin(0)!);
        // With the match switched off, its state changes only where the test sets it. The button
        // is in view, but the power must not fill before the fight is in progress.
        Match.Enabled = false;
        PowerUpAction.Instance.btnDragonPower.Active = true;
        game.Wait(1f);
        Assert.Equal(0f, power.radialFillBar.Fill);

        Match.m_GameState = PVPGameManager.ePVPGameState.InProgress;
        // One second more than the full filling time, so the power is ready to be used.
        game.Idle(TimeSpan.FromSeconds(dragon._powerUpFillTime + 1f));
        game.Click("UsePower");
        Assert.Equal(1, PVPDataTransfer.Instance.m_dragonPowersUsed.Sum());

        game.Wait(dragon._powerUpDuration + 1f);
        Assert.False(power.IsReady);
        // The bar stays empty while the power lasts and has had about a second to fill since. A
        // higher value would mean that it had filled during use.
        Assert.InRange(power.radialFillBar.Fill, 0.001f, 0.2f);
    }

    [Fact]
    public void MusicFadesInOnceForEachTrackAndKeepsQuietWhenSwitchedOff()
    {
        using var game = InBattle();
        var (music, speaker) = (MusicManager.Instance, MusicManager.Instance.m_AudioPlayback);
        // This track is playing already. Asking for it again must leave the volume at 0.25 and not
        // start the fade over.
        music.PlayMusic(MusicManager.BattleTrack);
        Assert.Equal((true, 0.25f), (music.IsMusicPlaying, speaker.Volume));

        // A number outside the track list falls back to the ending track, which starts silent
        // because it fades in.
        music.PlayMusic(99);
        Assert.Equal((music.m_Tracks[MusicManager.EndingTrack], 0f), (speaker.Sound, speaker.Volume));

        PVPDataTransfer.Instance.m_MusicOn = false;
        // With music switched off, asking for a track stops what was playing.
        music.PlayMusic(MusicManager.BattleTrack);
        Assert.False(music.IsMusicPlaying);
    }

    /// <summary>
    /// The empty deck keeps the CPU from playing cards that would disturb the figures. The caller
    /// must dispose of the game.
    /// </summary>
    private static Playthrough InBattle(Vector2? screenSize = null)
    {
        var game = new Playthrough(screenSize: screenSize);
        game.StartInBase();
        game.StartBattle(new BattleSetup { CpuDeck = [] });
        game.WaitForHand();
        game.Wait(1f);
        return game;
    }
}

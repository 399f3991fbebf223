/*
 * Covers the replays of the tutorial battles, from picking one to the battle scene. The first test
 * calls the button's handler directly and reads what it leaves in Stats, PVPDataTransfer and
 * Preferences; the second takes the player's way through the screens; the third passes indexes
 * that match no replay.
 */
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Foundation.Audio;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Tutorial.Battle;
using Stonecrown.Journeys;

namespace Stonecrown.Scenes.Tests;

public sealed class TrainingBattleTests : IDisposable
{
    private readonly Playthrough _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The level is the index plus one. Squads grow from one to three and stay there from index 2
    /// on, and only the first replay has no music.
    /// </summary>
    [Theory]
    [InlineData(0, 1, new[] { 0 }, false)]
    [InlineData(1, 2, new[] { 0, 1 }, true)]
    [InlineData(2, 3, new[] { 0, 1, 2 }, true)]
    [InlineData(3, 4, new[] { 0, 1, 2 }, true)]
    [InlineData(4, 5, new[] { 0, 1, 2 }, true)]
    public void EachReplayFieldsItsSquadsAgainstTheSameWall(int idx, int level, int[] slots, bool music)
    {
        _game.StartInBase(new KingdomSetup { Level = 3 });
        var (stats, record) = (Stats.Instance, PVPDataTransfer.Instance);
        // Leftovers of an earlier choice are planted here: slot 5 is selected with 3 in use, and
        // slot 0 has 4 in use. The replay must clear the first and bring the second down to 1.
        SoundFX.Instance.ChangeMusic(false);
        (stats.UnitSelected[5], stats.InUseBattleUnitCount[5], stats.InUseBattleUnitCount[0]) = (1, 3, 4);

        GuiManager.Instance.ScreenOf<TutorialBattlesManager>(GuiManager.ePanel.SELECTTUTORIALBATTLE)!.OnButtonTutorialBatlles(idx);

        var fielded = Enumerable.Range(0, Stats.UnitSlots).Where(slot => stats.UnitSelected[slot] == 1).ToArray();
        Assert.Equal(slots, fielded);
        Assert.All(slots, slot => Assert.Equal((1, 1), (stats.UnitBought[slot], stats.InUseBattleUnitCount[slot])));
        // The fielded slots hold one each, so a sum above their number would betray units left in
        // another slot, such as the 3 planted in slot 5.
        Assert.Equal(slots.Length, stats.InUseBattleUnitCount.Sum());
        Assert.Equal((level, 600, music), (record.m_curOnBoardingLevel, record.m_CPUCastleHP, record.m_MusicOn));
        // The record must be saved to the preferences too, not just changed in memory.
        Assert.Contains("\"CPUCastleHP\":600", Preferences.GetString(PVPDataTransfer.StorageKey), StringComparison.Ordinal);
        Assert.False(BattlePreferences.IsNetworked);
    }

    [Fact]
    public void TheOpponentScreenLeadsToTheReplaysAndBackAndAReplayStartsTheBattle()
    {
        _game.StartInBase(new KingdomSetup { Level = 3 });
        var gui = GuiManager.Instance;
        gui.ShowSelectOpponent();
        _game.Click("TrainingBattles");
        Assert.True(gui.IsShowing(GuiManager.ePanel.SELECTTUTORIALBATTLE));
        Assert.False(gui.IsShowing(GuiManager.ePanel.SELECTOPPONENT));

        // Escape goes back one screen, to the choice of opponent, and not straight to the base.
        _game.Press(Key.Escape);
        Assert.True(gui.IsShowing(GuiManager.ePanel.SELECTOPPONENT));
        _game.Click("TrainingBattles");
        _game.Click("TrainingBattle2");
        _game.WaitForScene("PVP_Game");
        // The button's number counts from zero: TrainingBattle2 leads to level 3, like index 2 in
        // the cases above.
        Assert.Equal(3, PVPDataTransfer.Instance.m_curOnBoardingLevel);
    }

    [Fact]
    public void AnIndexOutsideTheTableDoesNothing()
    {
        _game.StartInBase();
        var screen = GuiManager.Instance.ScreenOf<TutorialBattlesManager>(GuiManager.ePanel.SELECTTUTORIALBATTLE)!;
        // ToArray takes a copy; without it the comparison below could hold the array against
        // itself.
        var selected = Stats.Instance.UnitSelected.ToArray();
        // The last replay has index 4, so 5 is the first one past the end.
        screen.OnButtonTutorialBatlles(5);
        screen.OnButtonTutorialBatlles(-1);
        // A few steps let a scene change that was wrongly asked for come to light.
        _game.Step(3);
        Assert.Equal(selected, Stats.Instance.UnitSelected);
        Assert.Equal(Playthrough.BaseScene, Scene.Current.Name);
    }
}

/*
 * Follows one changed setting from the Settings sheet to the player's stores: the sheet's text is
 * edited and loaded again, the level-up panel is shown, and collecting must pay the amounts it
 * displayed.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Player.State;
using Stonecrown.Journeys;

namespace Stonecrown.Scenes.Tests;

public sealed class LevelUpRewardTests : IDisposable
{
    private readonly Playthrough _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>A designer who changes a level's gold in the Settings sheet sees the panel count to it and pay it.</summary>
    [Fact]
    public void TheLevelsRewardIsTheSettingsSheetsAmountShownAndPaid()
    {
        // The stores start empty, so what they hold after collecting is the reward alone.
        _game.StartInBase(new KingdomSetup { Level = 3, Stone = 0, Gold = 0, Mana = 0 });
        var settings = BuiltInText.Find("XML/Settings")!;
        var gold = "<Cell><Data>LEVELUP_REWARD_GOLD</Data></Cell>\n<Cell><Data>100</Data></Cell>";
        // Replace changes nothing when the text isn't found, so a sheet laid out differently is
        // caught here first.
        Assert.Contains(gold, settings, StringComparison.Ordinal);
        SettingsManager.ReloadSettingsFromText(settings.Replace(gold, gold.Replace(">100<", ">37<", StringComparison.Ordinal), StringComparison.Ordinal));

        GuiManager.Instance.ShowLevelUpRewards();
        var panel = GuiManager.Instance.ScreenOf<DragonLevelUpManager>(GuiManager.ePanel.LEVELUPREWARDS)!;
        _game.Wait(2.5f);
        // Gold is 37 for each of three levels, 111. The wait before this lets the labels finish
        // counting.
        Assert.Equal([600L, 111L, 30L], panel.Rewards.Select(reward => reward.Label.Value));

        var stats = Stats.Instance;
        _game.Click("CollectLevelUp");
        Assert.Equal((600f, 111f, 30f), (stats.TargetStone, stats.TargetGold, stats.TargetMana));
    }
}

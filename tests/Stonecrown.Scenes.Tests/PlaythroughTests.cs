/*
 * Checks the test driver itself: small canvases with deliberate faults are laid over a running
 * game, and Click, Shot or Wait is expected to throw. A last test checks what a restart keeps and
 * what it loads again. Each test starts its own Playthrough in the base.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Journeys;
using Stonecrown.Scenes.Pieces;
using Xunit.Sdk;

namespace Stonecrown.Scenes.Tests;

/// <summary>Journeys are only worth having if they fail when a player would be stuck.</summary>
public sealed class PlaythroughTests
{
    [Theory]
    [InlineData("hidden")]
    [InlineData("covered")]
    [InlineData("disabled")]
    public void AButtonThatAPlayerCouldNotPressFailsTheJourney(string trouble)
    {
        using var game = new Playthrough();
        game.StartInBase();
        var presses = 0;
        var button = new Button(() => presses++) { Name = "Target", Size = new(100f) };
        var lid = new Widget { Size = new(100f), TakesHits = true }.Hidden();
        Scene.Add(new Canvas(sortOrder: 9999) { button, lid });
        // This click goes through while nothing is wrong, so the later failure can be put down to
        // the one trouble set below.
        game.Click("Target");

        (button.Active, lid.Active, button.Interactable) = (trouble != "hidden", trouble == "covered", trouble != "disabled");
        // The message has to name the trouble, and a count still at 1 shows that the failed click
        // did not press the button after all.
        Assert.Contains(trouble, Assert.ThrowsAny<XunitException>(() => game.Click("Target")).Message);
        Assert.Equal(1, presses);
    }

    /// <summary>A caption reads as its button's only while it stands on it: one that reaches past the sides, or onto the button beside it, fails.</summary>
    [Theory]
    [InlineData("Wheel", 12f, null)]
    [InlineData("Treasure chests", 60f, "reaches past its button")]
    [InlineData("Treasure chests", 4f, "lies on")]
    public void ACaptionOffItsButtonFailsTheJourney(string caption, float gap, string? fault)
    {
        using var game = new Playthrough();
        game.StartInBase();
        Scene.Add(new Canvas(sortOrder: 9999)
        {
            new Row(spacing: gap) { new HudButton("Shop", caption, Theme.Gold, () => { }, 84f), new HudButton("Menu", "Menu", Theme.Wood, () => { }, 84f) },
        });
        // The buttons are 84 wide and the long caption is wider. With a gap of 60 it hangs over
        // empty space; with 4 it meets the next button, which is reported as a different fault.
        if (fault is null)
        {
            game.Shot("on-its-button");
        }
        else
        {
            Assert.Contains(fault, Assert.ThrowsAny<XunitException>(() => game.Shot("astray")).Message);
        }
    }

    [Fact]
    public void ATextShownAsItsKeyFailsTheJourney()
    {
        using var game = new Playthrough();
        game.StartInBase();
        Scene.Add(new Canvas { new Label { Text = TextManager.GetText("NO_SUCH_TEXT") } });
        // An unknown key comes back as the text itself, and the check runs while frames pass, so
        // waiting is enough to fail.
        Assert.Contains("NO_SUCH_TEXT", Assert.ThrowsAny<XunitException>(() => game.Wait(1f)).Message);
    }

    [Fact]
    public void ARestartKeepsOnlyWhatWasStored()
    {
        using var game = new Playthrough();
        game.StartInBase();
        Preferences.Set("Kept", 1);
        // This empties the settings of the running game, so finding one after the restart shows
        // that they were loaded again.
        SettingsManager.ReloadSettingsFromText("");
        var before = Clock.UtcNow;

        game.Restart(away: TimeSpan.FromHours(8));
        Assert.Equal(1, Preferences.GetInt("Kept"));
        Assert.True(SettingsManager.IsSettingAvailable("MANACOMPLETION_COST_PERMINUTE"));
        Assert.InRange((Clock.UtcNow - before).TotalHours, 8, 8.1);
    }
}

using Stonecrown.Engine.Core;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Journeys;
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
        game.Click("Target");

        (button.Active, lid.Active, button.Interactable) = (trouble != "hidden", trouble == "covered", trouble != "disabled");
        Assert.Contains(trouble, Assert.ThrowsAny<XunitException>(() => game.Click("Target")).Message);
        Assert.Equal(1, presses);
    }

    [Fact]
    public void ATextShownAsItsKeyFailsTheJourney()
    {
        using var game = new Playthrough();
        game.StartInBase();
        Scene.Add(new Canvas { new Label { Text = TextManager.GetText("NO_SUCH_TEXT") } });
        Assert.Contains("NO_SUCH_TEXT", Assert.ThrowsAny<XunitException>(() => game.Wait(1f)).Message);
    }

    [Fact]
    public void ARestartKeepsOnlyWhatWasStored()
    {
        using var game = new Playthrough();
        game.StartInBase();
        Preferences.Set("Kept", 1);
        SettingsManager.ReloadSettingsFromText("");
        var before = Clock.UtcNow;

        game.Restart(away: TimeSpan.FromHours(8));
        Assert.Equal(1, Preferences.GetInt("Kept"));
        Assert.True(SettingsManager.IsSettingAvailable("MANACOMPLETION_COST_PERMINUTE"));
        Assert.InRange((Clock.UtcNow - before).TotalHours, 8, 8.1);
    }
}

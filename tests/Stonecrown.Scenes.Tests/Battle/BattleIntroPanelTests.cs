using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Journeys;

namespace Stonecrown.Scenes.Tests;

/// <summary>What the panels around a battle's start tell the player.</summary>
public sealed class BattleIntroPanelTests : IDisposable
{
    private readonly Playthrough _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The first battles come before the name entry: the player's side is shown by their title, the CPU's by its own name, on the
    /// versus plaque and beside the flag in the battle's bar alike.
    /// </summary>
    [Theory]
    [InlineData("", "Your Majesty")]
    [InlineData("QueenMab", "QueenMab")]
    public void TheVersusPlaqueAndTheBarNameARulerWithoutANameByTheirTitle(string name, string shown)
    {
        _game.StartInBase();
        _game.StartBattle(new BattleSetup { PlayerName = name });
        var match = PVPGameManager.Instance;
        _game.WaitUntil(() => match.m_IntroRightName.Text != "" && match.LeftPanel!.CountryFlag.Node.Active, seconds: 10f);
        Assert.Equal((shown, shown), (match.m_IntroLeftName.Text, match.LeftPanel!.Name.Text));
        Assert.NotEqual("Your Majesty", match.m_IntroRightName.Text);
        Assert.NotEqual("Your Majesty", match.RightPanel!.Name.Text);
    }

    /// <summary>A name is shown whole in the battle's bar while the label can shrink to hold it; only what it can't hold is cut.</summary>
    [Theory]
    [InlineData("Newcomer SixtyThree", "Newcomer SixtyThree")]
    [InlineData("WWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWW", null)]
    public void TheBattleBarShowsAsMuchOfTheNameAsItCanHold(string name, string? shown)
    {
        _game.StartInBase();
        _game.StartBattle(new BattleSetup { PlayerName = name });
        var label = PVPGameManager.Instance.LeftPanel!.Name;
        _game.WaitUntil(() => label.Text != "", seconds: 10f);
        Assert.Null(label.Fault);
        if (shown is null)
        {
            Assert.EndsWith("…", label.Text);
            Assert.InRange(label.Text.Length, 10, name.Length - 1);
        }
        else
        {
            Assert.Equal(shown, label.Text);
        }
    }

    /// <summary>A scripted battle starts its fight when the lesson is done, so a countdown stuck at nought would only puzzle.</summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void OnlyAPlacementThatRunsOutShowsItsCountdown(bool scripted, bool shown)
    {
        _game.StartInBase();
        _game.StartBattle(scripted ? ScriptedBattles.DragonBattle : new BattleSetup());
        var match = PVPGameManager.Instance;
        _game.WaitUntil(() => match.m_GameState == PVPGameManager.ePVPGameState.UnitPlacement, seconds: 30f);
        _game.Wait(0.5f);
        Assert.Equal(shown, match.m_BattleBeginsCountdownText.Active);
    }
}

namespace Stonecrown.Scenes.Tests;

public sealed class UnnamedRulerTests : IDisposable
{
    private readonly Playthrough _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>The first battles come before the name entry: the player's side is shown by their title, the CPU's by its own name.</summary>
    [Theory]
    [InlineData("", "Your Majesty")]
    [InlineData("QueenMab", "QueenMab")]
    public void TheVersusPlaqueNamesARulerWithoutANameByTheirTitle(string name, string shown)
    {
        _game.StartInBase();
        _game.StartBattle(new BattleSetup { PlayerName = name });
        var match = PVPGameManager.Instance;
        _game.WaitUntil(() => match.m_IntroRightName.Text != "", seconds: 10f);
        Assert.Equal(shown, match.m_IntroLeftName.Text);
        Assert.NotEqual("Your Majesty", match.m_IntroRightName.Text);
    }
}

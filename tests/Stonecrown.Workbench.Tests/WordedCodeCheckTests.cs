/*
 * Feeds short statements to the check that looks for player-facing words written straight into
 * code, and compares what it finds. In the table of cases, | separates several expected finds and
 * an empty text means that none is expected. A mixed statement counts in part: in the second case
 * the literal "in: " is found while the key AD_SPINS is not.
 */
using Stonecrown.Workbench.Checks;

namespace Stonecrown.Workbench.Tests;

public sealed class WordedCodeCheckTests
{
    /// <summary>Words handed to the player are found however the statement hands them over; keys, names, numbers and tags are not words.</summary>
    [Theory]
    [InlineData("""Title.Text = "Buy with Mana?";""", "Buy with Mana?")]
    [InlineData("""Footer.Text = ready ? TextManager.Format("AD_SPINS", 3) : "in: " + clock;""", "in: ")]
    [InlineData("""(Count.Text, Count.Colour) = ("Max", Colour.Red);""", "Max")]
    [InlineData("""PanelMessage.Current?.ShowMessage($"{name} Unlocked!");""", "{name} Unlocked!")]
    [InlineData("""item.ShowManaPrice(price, hasRoom ? null : "No Space!");""", "No Space!")]
    [InlineData("Heading.Text =\n    isOver\n    ? \"Campaign Complete!\"\n    : $\"Stage {next + 1}\";", "Campaign Complete!|Stage {next + 1}")]
    [InlineData("""Title.Text = TextManager.GetText(won ? "PVPWON_HEADER" : "PVPWON_SURRENDER");""", "")]
    [InlineData("""Price.Text = TextManager.Format("CONFIRM_MANA_BTN", cost);""", "")]
    [InlineData("""Note.Text = Storage.NotesFor(Total("Stone"), Total("Gold"));""", "")]
    [InlineData("""Count.Text = $"{free}/{housed}";""", "")]
    [InlineData("""Multiplier.Text = $"<size=17>x</size>{times}";""", "")]
    [InlineData("""var sound = "Reward"; Play(sound);""", "")]
    [InlineData("""// Title.Text = "Only a comment";""", "")]
    [InlineData("""if (Label.Text == "Done") { Close(); }""", "")]
    public void FindsTheWordsHandedToThePlayer(string source, string words) =>
        Assert.Equal(words == "" ? [] : words.Split('|'), WordedCodeCheck.Worded(source).Select(found => found.Text));

    [Fact]
    public void NamesTheLineWhereTheStatementStarts()
    {
        const string Source = "var a = 1;\nvar b = 2;\n\nHeading.Text = wide\n    ? \"Far and wide\"\n    : \"Near\";\n";
        Assert.Equal([(4, "Far and wide"), (4, "Near")], WordedCodeCheck.Worded(Source));
    }
}

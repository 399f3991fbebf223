/*
 * Checks how cards move from the deck to the hand and which one is previewed next. A rotation is
 * built from deck size, hand size and battles done, and Refill then puts the previewed card into
 * the slot just played. Dealing is random outside the tutorials, so tests repeat it or compare
 * sorted cards.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Game.Battle.Match.Deploy.Hand;
using Stonecrown.Testing;

namespace Stonecrown.Game.Tests;

public sealed class CardRotationTests : IDisposable
{
    /// <summary>
    /// Zero and one battles done have fixed opening hands, so 2 is the first count without one.
    /// </summary>
    private const int PastTheTutorial = 2;

    private readonly TestWorld _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A fourth slot takes the card that a hand of three would have previewed differently: 0, 1, 5
    /// gains 2, and the preview moves from 3 to 4.
    /// </summary>
    [Theory]
    [InlineData(0, 3, new[] { 0, 1, 5 }, 3)]
    [InlineData(1, 3, new[] { 0, 1, 2 }, 5)]
    [InlineData(0, 4, new[] { 0, 1, 5, 2 }, 4)]
    [InlineData(1, 4, new[] { 0, 1, 2, 3 }, 6)]
    public void TheTutorialsDealFixedCards(int battlesDone, int handSize, int[] hand, int next)
    {
        var cards = new CardRotation(8, handSize, battlesDone);
        Assert.Equal(hand, cards.Hand);
        Assert.Equal(next, cards.NextCard);
    }

    [Theory]
    [InlineData(5, PastTheTutorial)]
    [InlineData(6, 0)]
    [InlineData(8, PastTheTutorial)]
    [InlineData(12, 1)]
    public void ThePreviewedCardIsDealtAndNeverDoublesOneInTheHand(int deckSize, int battlesDone)
    {
        var cards = new CardRotation(deckSize, 4, battlesDone);
        HashSet<int> dealt = [];
        for (var play = 0; play < 200; play++)
        {
            // The preview is read before Refill, which replaces it. It has a value here because
            // these decks are larger than the hand.
            var (slot, previewed) = (Chance.Between(0, 4), cards.NextCard!.Value);
            Assert.DoesNotContain(previewed, cards.Hand);
            cards.Refill(slot);
            Assert.Equal(previewed, cards.Hand[slot]);
            // Only previews are gathered, so the cards of the opening hand must also come round
            // again to complete the deck.
            dealt.Add(previewed);
        }

        Assert.Equal(Enumerable.Range(0, deckSize), dealt.Order());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void ADeckThatFitsInTheHandStaysThere(int deckSize)
    {
        // With no card left outside the hand there is nothing to preview, and refilling a slot has
        // to leave the same cards. A deck of one gives a hand of one, not four.
        var cards = new CardRotation(deckSize, 4, PastTheTutorial);
        cards.Refill(0);
        Assert.Equal(Enumerable.Range(0, deckSize), cards.Hand.Order());
        Assert.Null(cards.NextCard);
    }

    [Fact]
    public void AReshuffleDoesNotOpenWithTheLastCardUnlessItIsTheOnlyOne()
    {
        // Two cards and a last card of 1 allow only the order 0, 1. An unrestricted shuffle could
        // give that by luck once, but hardly 20 times in a row.
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal([0, 1], CardRotation.GenerateRandomList(2, lastCard: 1)));
        Assert.Equal([0], CardRotation.GenerateRandomList(1, lastCard: 0));
    }
}

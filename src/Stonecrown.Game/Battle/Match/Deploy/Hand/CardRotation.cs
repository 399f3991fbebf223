using Stonecrown.Engine.Core;

namespace Stonecrown.Game.Battle.Match.Deploy.Hand;

/// <summary>Which positions of a deck are in the hand, and which comes next. The hand never holds one twice.</summary>
public sealed class CardRotation
{
    /// <summary>The two tutorial battles deal the cards that their lessons point at.</summary>
    private static readonly int[][] TutorialOrders = [[0, 1, 5, 2, 3, 4, 6, 7], [0, 1, 2, 3, 5, 6, 4, 7]];

    private readonly int _deckSize;
    private readonly List<int> m_SelectedCards;
    private List<int> randomList;
    private int NextCardIdx;

    /// <param name="deckSize">A deck smaller than the hand deals what it has.</param>
    /// <param name="handSize">The number of slots.</param>
    /// <param name="tutorialBattlesDone">The "FTUE" preference.</param>
    public CardRotation(int deckSize, int handSize, int tutorialBattlesDone)
    {
        _deckSize = deckSize;
        randomList = GenerateRandomList(deckSize, lastCard: -1);
        if (TutorialOrders.ElementAtOrDefault(tutorialBattlesDone) is { } order)
        {
            randomList = [.. order.Where(position => position < deckSize).Union(randomList)];
        }

        m_SelectedCards = [.. randomList.Take(handSize)];

        // The card right behind the opening hand is passed over until the reshuffle. The tutorials' orders count on it.
        DrawNext(from: handSize + 1);
    }

    public IReadOnlyList<int> Hand => m_SelectedCards;

    /// <summary>Null when the whole deck is in the hand.</summary>
    public int? NextCard { get; private set; }

    /// <summary>The positions in a random order that doesn't open with <paramref name="lastCard"/>, unless there is no other.</summary>
    public static List<int> GenerateRandomList(int maxNum, int lastCard)
    {
        List<int> order = [];
        while (order.Count < maxNum)
        {
            var draw = Chance.Between(0, maxNum);
            var repeatsLastCard = order.Count == 0 && draw == lastCard && maxNum > 1;
            if (!repeatsLastCard && !order.Contains(draw))
            {
                order.Add(draw);
            }
        }

        return order;
    }

    /// <summary>Replaces a played card with the next one; with none to come, it is dealt again.</summary>
    public void Refill(int slot)
    {
        if (NextCard is { } next)
        {
            m_SelectedCards[slot] = next;
            DrawNext(from: NextCardIdx + 1);
        }
    }

    private void DrawNext(int from)
    {
        if (_deckSize <= m_SelectedCards.Count)
        {
            return;
        }

        NextCardIdx = FirstOutsideHand(Math.Min(from, _deckSize));
        if (NextCardIdx < 0)
        {
            randomList = GenerateRandomList(_deckSize, NextCard ?? -1);
            NextCardIdx = FirstOutsideHand(0);
        }

        NextCard = randomList[NextCardIdx];
    }

    private int FirstOutsideHand(int from) => randomList.FindIndex(from, position => !m_SelectedCards.Contains(position));
}

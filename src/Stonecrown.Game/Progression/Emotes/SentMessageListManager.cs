using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Battle.Match.Hud;

namespace Stonecrown.Game.Progression.Emotes;

/// <summary>The two players' latest emotes.</summary>
public sealed class SentMessageListManager : Component
{
    private const int MostShown = 3;
    private const float Spacing = 90f;

    private readonly List<PVPMessageItem> m_SentMessagesLocal = [];
    private readonly List<PVPMessageItem> m_SentMessagesRemote = [];

    /// <summary>The opponent's bubble.</summary>
    public Template m_SentMessagePlayerListItem { get; set; } = null!;

    /// <summary>The player's own bubble.</summary>
    public Template m_SentMessageEnemyListItem { get; set; } = null!;

    public Widget m_SentMessagesContainerLocal { get; set; } = null!;
    public Widget m_SentMessagesContainerRemote { get; set; } = null!;

    /// <param name="messageIdx">Any number may come over the network; one without a picture makes an empty bubble.</param>
    /// <param name="isPlayer">The other player sent it.</param>
    public void AddMessage(int messageIdx, bool isPlayer)
    {
        var (template, container, bubbles) = isPlayer
            ? (m_SentMessagePlayerListItem, m_SentMessagesContainerRemote, m_SentMessagesRemote)
            : (m_SentMessageEnemyListItem, m_SentMessagesContainerLocal, m_SentMessagesLocal);
        bubbles.Insert(0, template.Spawn(container).Require<PVPMessageItem>());
        bubbles[0].m_imgEmoticon.Picture = Content.Find<Picture>($"Emoticons/{messageIdx}");
        if (bubbles.Count > MostShown)
        {
            bubbles[^1].Node.Destroy();
            bubbles.RemoveAt(MostShown);
        }

        foreach (var (age, bubble) in bubbles.Index())
        {
            bubble.m_DestY = -Spacing * age;
        }
    }
}

/*
 * Builds the emotes of a battle: the canvas where sent ones appear, and the picker they are chosen
 * from. Both managers create their items from templates, so the layouts of a bubble and of a
 * picker button are written once as static fields. Emotes stores the sent list and the picker on
 * the match, which can then reach them.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Match.Hud;
using Stonecrown.Game.Progression.Emotes;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Battle;

internal sealed partial class BattleScene
{
    /// <summary>
    /// The item and its icon are created inside the lambda, so each button made from the template
    /// has its own. The item must exist before the button, whose handler belongs to it.
    /// </summary>
    private static readonly Template EmoteButton = new("EmoteButton", () =>
    {
        var item = new SendMessageScrollListItem { Face = new Icon("Chat", 68f) };
        return new Button(item.OnMessageSelect) { item, item.Face }.Boxed(Theme.Card).Sized(88f, 88f);
    });

    private static readonly Template OwnEmote = EmoteBubble("OwnEmote", BoxShape.TailLeft);
    private static readonly Template TheirEmote = EmoteBubble("TheirEmote", BoxShape.TailRight);

    private static IEnumerable<Node> Emotes(PVPGameManager match)
    {
        // The two containers mirror each other, 240 in from the left and right edges, and at 90
        // square they have room for a bubble of 58 by 56.
        var sent = match.m_SentMessagesListManager = new SentMessageListManager
        {
            m_SentMessageEnemyListItem = OwnEmote,
            m_SentMessagePlayerListItem = TheirEmote,
            m_SentMessagesContainerLocal = new Stack().Sized(90f, 90f).Anchored(Anchor.TopLeft, 240f, -215f),
            m_SentMessagesContainerRemote = new Stack().Sized(90f, 90f).Anchored(Anchor.TopRight, -240f, -215f),
        };
        // The canvas ignores the pointer, so an emote on show does not take clicks from the battle
        // under it.
        return
        [
            new Canvas(SortOrders.Hud) { sent, sent.m_SentMessagesContainerLocal, sent.m_SentMessagesContainerRemote }
                .Set(canvas => canvas.IgnoresPointer = true).Named("Emotes"),
            match.m_GUISendMessagePanel = EmotePicker(),
        ];
    }

    /// <summary>It opens over the emote button, and leaves the battle playable.</summary>
    private static Canvas EmotePicker()
    {
        // The grid starts empty and is kept by the picker, which has the template to fill it with.
        var picker = new SendMessageScrollListManager { ButtonTemplate = EmoteButton, Contents = new Grid(columns: 2, spacing: 8f) };
        var close = new IconButton("Close", Theme.Red, picker.OnButtonCancel, 44f) { AnswersEscape = true };
        // It sorts one above the canvas of sent emotes, so the two never compete for the same
        // layer. The close button also answers the escape key.
        return new Canvas(SortOrders.Hud + 1)
        {
            picker,
            new Stack(Theme.Parchment) { picker.Contents, close.Floating(Anchor.TopLeft, -16f, 18f) }
                .Padded(16f).Anchored(Anchor.BottomRight, -EdgeGap, 84f),
        }.Named("EmotePicker").Hidden();
    }

    /// <summary>
    /// The two bubbles differ only in name and tail, so a change here alters both. The tail shape
    /// is captured when the template is made, while the item is new on each run of the lambda.
    /// </summary>
    private static Template EmoteBubble(string name, BoxShape tail) => new(name, () =>
    {
        var item = new PVPMessageItem { m_imgEmoticon = new Icon("Chat", 42f) };
        return new Stack(Theme.Parchment with { Shape = tail }) { item, item.m_imgEmoticon }.Sized(58f, 56f);
    });
}

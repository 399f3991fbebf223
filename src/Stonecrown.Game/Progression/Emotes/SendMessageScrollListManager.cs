/*
 * Fills the picker with its buttons once, on creation, and gives each one OnButtonSend as its
 * callback. A press hides the picker before the emote is reported and sent.
 */
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Services.Analytics;

namespace Stonecrown.Game.Progression.Emotes;

/// <summary>The emote picker.</summary>
public sealed class SendMessageScrollListManager : Component
{
    private const int Emotes = 4;

    public Template ButtonTemplate { get; set; } = null!;
    public Widget Contents { get; set; } = null!;

    public void OnButtonSend(int messageIndex)
    {
        Node.Active = false;
        AnalyticsManager.BattleEmoticon(messageIndex);
        // Without a local network player nothing is sent, though the emote has already been
        // reported to analytics.
        PVPGameManager.Instance.GetLocalNetworkPlayer(true)?.SendMessage(messageIndex);
    }

    public void OnButtonCancel() => Node.Active = false;

    protected override void OnCreate() => SetupScrollList();

    private void SetupScrollList()
    {
        for (var emote = 0; emote < Emotes; emote++)
        {
            // The number is padded to four digits, so emote 2 looks up PVP_SENDMESSAGE_0002. The
            // unpadded number picks the picture and is what gets sent.
            var name = TextManager.GetText($"PVP_SENDMESSAGE_{emote:D4}");
            ButtonTemplate.Spawn(Contents).Require<SendMessageScrollListItem>().Setup(emote, name, OnButtonSend);
        }
    }
}

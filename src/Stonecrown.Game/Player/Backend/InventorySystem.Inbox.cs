/*
 * Settles the likes and raids waiting in the player's inbox. UpdateMessageGifts fetches the
 * messages, and OnMessages redeems them and hands the signed ones to Announce, which takes raid
 * losses from Stats through Suffer and raises the events. The balances are then fetched again to
 * refresh the likes. The retrievingMessages flag stays up from the first request until that last
 * reply, or until an early exit.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Events;
using Stonecrown.Game.Player.State;
using Stonecrown.Protocol;
using Stonecrown.Protocol.Inventory;

namespace Stonecrown.Game.Player.Backend;

public sealed partial class InventorySystem
{
    private static readonly InboxQuery LastThirtyDays = new((int)TimeSpan.FromDays(30).TotalSeconds);

    /// <summary>
    /// An account switch drops pending replies, which would leave this set, but ForgetAccountState
    /// builds a new InventorySystem at the same time, so the flag starts out false again.
    /// </summary>
    private bool retrievingMessages;

    /// <summary>Reads and redeems the likes and raids that other players have left. Reads never overlap.</summary>
    public void UpdateMessageGifts()
    {
        if (retrievingMessages)
        {
            return;
        }

        retrievingMessages = true;
        backend.Send(Operations.GetMessages, LastThirtyDays, OnMessages, error =>
        {
            Log.Warning(error.Description);
            retrievingMessages = false;
        });
    }

    private static RaidedInfo Suffer(InboxMessage raid)
    {
        // Missing data or a missing entry counts as 0. Sender can be dereferenced below because
        // OnMessages passes on only messages whose sender has a name.
        var (stone, gold) = (raid.Data?.GetValueOrDefault("Stone") ?? 0, raid.Data?.GetValueOrDefault("Gold") ?? 0);
        Stats.Instance.DeductStone(stone);
        Stats.Instance.DeductGold(gold);
        return new RaidedInfo(raid.Sender!.Id, raid.Sender.DisplayName, stone, gold);
    }

    private void OnMessages(InboxMessage[] messages)
    {
        // Away from the kingdom there is nothing to take the loot from and no feed to tell, so the messages stay unread.
        if (messages.Length == 0 || Stats.Current is null)
        {
            retrievingMessages = false;
            return;
        }

        Log.Info($"{messages.Length} messages fetched, attempting to redeem rewards.");
        Array.ForEach(messages, message => backend.Send(Operations.RedeemMessage, message.Id));
        // Unsigned messages have been redeemed like the rest, but they reach neither the feed nor
        // Suffer.
        Announce([.. messages.Where(message => message.Sender is { DisplayName.Length: > 0 })]);

        // Answered after the redemptions, which are what pays the likes.
        FetchBalances(
            balances => SetItem(Currencies.Likes, Array.Find(balances, balance => balance.Key == Currencies.Likes)?.Amount ?? 0),
            always: () => retrievingMessages = false);
    }

    private void Announce(List<InboxMessage> signed)
    {
        // An empty title counts as a like. Titles other than like and raid are not announced.
        var likers = signed.FindAll(message => message.Title is "" or InboxMessage.Like).ConvertAll(message => message.Sender!.DisplayName);
        var raids = signed.FindAll(message => message.Title == InboxMessage.Raid).ConvertAll(Suffer);
        if (likers.Count > 0)
        {
            EventHandlerORV.ExecuteEvent(EventIDs.BACKEND_LIKES_RECEIVED, likers);
        }

        if (raids.Count > 0)
        {
            // Comes after the raids have been deducted, so one push per currency covers them
            // together. Before the balances have arrived it sends nothing.
            UpdateInventory(Currencies.Stone);
            UpdateInventory(Currencies.Gold);
            EventHandlerORV.ExecuteEvent(EventIDs.BACKEND_RAIDS_RECEIVED, raids);
        }
    }
}

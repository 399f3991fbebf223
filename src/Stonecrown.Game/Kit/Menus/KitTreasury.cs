/*
 * Passes purchase requests to the current purchase manager and turns each answer into resources
 * and a status line. A request returns nothing here: the outcome arrives later or at once through
 * the static completion event, which this component hears only while enabled.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Audio;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Kit.Menus;

/// <summary>Gives what the kit's purchase manager has sold, and says on the status line how a purchase went.</summary>
public sealed class KitTreasury : Component
{
    public void Buy(string gameId) => IAPManager.Current?.PurchaseProduct(gameId);

    /// <summary>
    /// The event is static and would keep this component reachable, so OnDisable must remove the
    /// same handler; each enable then adds it once.
    /// </summary>
    protected override void OnEnable() => IAPManager.DelegatePurchaseCompleted += Answered;

    protected override void OnDisable() => IAPManager.DelegatePurchaseCompleted -= Answered;

    private void Answered(bool isSuccess, IAPItem? item, eIAPReturnCode code)
    {
        var (stats, status) = (Peers.Stats, Peers.StatusMsg);
        if (isSuccess && item is not null)
        {
            switch (item.Gives)
            {
                case eCommodityType.GOLD:
                    stats.IncreaseTargetGold(item.Quantity);
                    break;
                case eCommodityType.MANA:
                    stats.IncreaseTargetMana(item.Quantity);
                    break;
            }

            SoundFX.Current?.ResourceCollect();
            status.DisplayMessage($"Bought {item.ItemTitle}.");
            return;
        }

        // Arms are tried from the top, so a missing connection wins even when an item is known,
        // and the last arm is left for a null item.
        status.DisplayMessage((code, item) switch
        {
            (eIAPReturnCode.NO_CONNECTION, _) => "No store in the kit: nothing charged.",
            (_, { UseInGameCurrency: true }) => $"Not enough {item.ItemCurrencyCode.ToLowerInvariant()} for {item.ItemTitle}.",
            (_, not null) => $"{item.ItemTitle} could not be bought.",
            _ => "That is not for sale.",
        });
    }
}

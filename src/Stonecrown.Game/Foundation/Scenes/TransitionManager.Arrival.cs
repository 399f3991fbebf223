using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Gui.Popups;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Foundation.Scenes;

// What happens as the curtain opens on the kingdom.
public sealed partial class TransitionManager
{
    private static bool WasCampaignBattle => Preferences.GetInt("CampaignBattle") > 0;

    private void NewSceneEntered()
    {
        Anim?.Play("In");
        (currentScene, switchingScenes) = (Scene.Current, false);
        if (currentScene.Name != BaseScene)
        {
            return;
        }

        // The kingdom has paid the battle's result as it loaded, whether it came straight from the battle or the game
        // died on the result panel and has started again.
        var paid = PVPDataTransfer.Current?.Paid;
        foreach (var dragon in paid?.DragonsWon ?? [])
        {
            PanelMessage.Instance.ShowMessage(TextManager.Format("DRAGON_SKIN_UNLOCKED", TextManager.GetText(DragonSkinManager.GetDragonSkin(dragon)!._name)));
        }

        if (paid is not null && !returnFromBattle)
        {
            PanelMessage.Instance.ShowMessage(KeptResultWord(paid));
        }

        RaidedDragon = null;
        if (!WasCampaignBattle)
        {
            Mana = 0;
            if (Preferences.GetInt("RaidManaUsed") != 0)
            {
                Preferences.Set("RaidManaUsed", 0);
            }
        }
        else if (paid is not { Kind: BattleKind.Campaign, IsWin: true, HadTheDragon: false })
        {
            // A defeat, or a win whose dragon the player has already, ends the arrival: no next fight.
            return;
        }

        OfferNextFight();
    }

    /// <summary>What a start says of a battle that the last game decided but never came home from: it counts, and this is what it brought.</summary>
    public static string KeptResultWord(PaidResult paid)
    {
        (string Key, int Amount)[] brought = [("BATTLE_KEPT_TROPHIES", paid.Trophies), ("BATTLE_KEPT_STONE", paid.Stone), ("BATTLE_KEPT_GOLD", paid.Gold), ("BATTLE_KEPT_MANA", paid.Mana)];
        var amounts = string.Concat(brought.Where(item => item.Amount > 0).Select(item => ", " + TextManager.Format(item.Key, item.Amount)));
        return TextManager.Format(paid.IsWin ? "BATTLE_KEPT_VICTORY" : "BATTLE_KEPT_DEFEAT", amounts);
    }

    private void OfferNextFight()
    {
        if (PVPDataTransfer.Current is not { m_fightAgain: true } handOff)
        {
            return;
        }

        // A level-up comes first.
        if (Stats.Instance.Experience < Stats.Instance.NextXP)
        {
            GuiManager.Instance.ShowSelectBattleUnits(wasDailyBattle ? 2 : WasCampaignBattle ? 1 : 0);
        }

        handOff.m_fightAgain = false;
    }
}

using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Flow.Campaign;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Gui.Popups;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Foundation.Scenes;

// What happens as the curtain opens on the kingdom.
public sealed partial class TransitionManager
{
    private static bool WasCampaignBattle => Preferences.GetInt("CampaignBattle") > 0;

    /// <returns>False when the player has it already.</returns>
    private static bool GrantDragon(int skin)
    {
        if (DragonSkinManager.GetDragonSkin(skin) is not { } dragon || dragon.GetLevel(includeEgg: true) > 0)
        {
            return false;
        }

        DragonSkinManager.Instance.CompleteUpgrade(skin);
        PanelMessage.Instance.ShowMessage(TextManager.GetText(dragon._name) + " Unlocked!");
        return true;
    }

    private void NewSceneEntered()
    {
        Anim?.Play("In");
        (currentScene, switchingScenes) = (Scene.Current, false);
        if (currentScene.Name != BaseScene)
        {
            return;
        }

        if (RaidedDragon is { } raided && GrantDragon(raided))
        {
            SaveLoadMap.Current?.SaveGame(true);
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
        else if (!RecordCampaignWin())
        {
            return;
        }

        OfferNextFight();
    }

    /// <summary>A defeat, or a win whose dragon the player has already, ends the arrival: no save and no next fight.</summary>
    private bool RecordCampaignWin()
    {
        if (battleOutcome <= 0)
        {
            return false;
        }

        var level = Preferences.GetInt("CampaignLevel");
        Stats.Instance.m_campaignLevel = Math.Max(Stats.Instance.m_campaignLevel, level + 1);
        if (CampaignManager.m_campaignLevels.ElementAtOrDefault(level) is { m_rewardsDragonSkin: true } won && !GrantDragon(won.m_dragonSkinIdx))
        {
            return false;
        }

        SaveLoadMap.Current?.SaveGame(true);
        return true;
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

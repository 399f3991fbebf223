using Stonecrown.Engine.Core;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Flow.Campaign;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Game.Army.Hub;

public sealed partial class SelectBattleUnitsManager
{
    private const int LevelsToADragon = 5;
    private const int LevelsWithDragons = 20;
    private const int EasyOpponent = 0;

    /// <summary>The player's level stands this far below the top of the map, with the levels won above it in view.</summary>
    private const float LevelFromTop = 300f;

    /// <summary>Room kept under the player's level, whose name hangs at its foot.</summary>
    private const float RoomUnderTheLevel = 12f;

    public ScrollList m_mapRect { get; set; } = null!;

    public List<CampaignStop> m_campaignLevelBtns { get; } = [];

    /// <summary>The signs of the player's level, of one before it and of one after it.</summary>
    public (string Current, string Won, string Ahead) m_campaignButtonSprites { get; set; }

    public Widget m_levelIndicator { get; set; } = null!;

    public Button m_campaignButton { get; set; } = null!;

    public Label m_txtCampaignStageMainPanel { get; set; } = null!;

    public Label m_txtStageHeader { get; set; } = null!;

    public Label m_txtDragonProgress { get; set; } = null!;

    public Label m_txtCampaignDescription { get; set; } = null!;

    public Label m_campaignDragonName { get; set; } = null!;

    public Label m_campaignCastleHP { get; set; } = null!;

    public Image m_sprDragonHead { get; set; } = null!;

    public Image m_sprDragonRarity { get; set; } = null!;

    private static int LevelCount => CampaignManager.m_campaignLevels.Count;

    /// <summary>Once the campaign is over, its last level stays on show.</summary>
    private static int ShownLevel => Math.Max(0, Math.Min(m_Stats.m_campaignLevel, LevelCount - 1));

    /// <summary>A downloaded campaign may be longer than the map.</summary>
    private CampaignStop ShownStop => m_campaignLevelBtns[Math.Min(ShownLevel, m_campaignLevelBtns.Count - 1)];

    public void OpenCampaignMap() => OpenPanel(CampaignTab);

    public void SetupCampaignButtons()
    {
        var next = m_Stats.m_campaignLevel;
        var isOver = next >= LevelCount;
        m_txtCampaignStageMainPanel.Text = m_txtStageHeader.Text = isOver ? "Campaign Complete!" : $"Stage {next + 1}";
        m_txtDragonProgress.Text = isOver || next >= LevelsWithDragons ? "Done" : $"{next % LevelsToADragon}/5";
        m_campaignButton.Interactable = !isOver;
        m_levelIndicator.SetParent(ShownStop.Place, keepWorldPlacement: false);
        var (current, won, ahead) = m_campaignButtonSprites;
        foreach (var (index, stop) in m_campaignLevelBtns.Index())
        {
            stop.Sign.Show(index > ShownLevel ? ahead : index == next ? current : won);
        }

        if (CampaignManager.m_campaignLevels.ElementAtOrDefault(ShownLevel) is { } level)
        {
            m_campaignDragonName.Text = level.DragonName;
            m_txtCampaignDescription.Text = TextManager.GetText(level.m_description).Replace("{0}", level.DragonName);
            m_campaignCastleHP.Text = $"{level.m_castleHP}";
            (m_sprDragonHead.Picture, m_sprDragonRarity.Picture) = (level.DragonPictures?.m_iconSprite, level.DragonPictures?.m_raritySprite);
        }
    }

    public void StartCampaignBattle()
    {
        if (CampaignManager.m_campaignLevels.ElementAtOrDefault(m_Stats.m_campaignLevel) is not { } level)
        {
            return;
        }

        Preferences.Set("BattleType", $"CAMPAIGN{m_Stats.m_campaignLevel:00}");
        Preferences.Set("CampaignBattle", 1);
        BattlePreferences.OpponentLevel = EasyOpponent;
        DressEnemyDragon(level.m_dragonSkinIdx);
        TransitionManager.Instance.WillUnlockSkin = level.m_rewardsDragonSkin;
        OnButtonGo();
    }

    private void OpenCampaign()
    {
        if (!CampaignManager.isInitalised)
        {
            CampaignManager.Init();
        }

        Preferences.Set("CampaignBattle", 0);
        Preferences.Set("CampaignLevel", m_Stats.m_campaignLevel);
        SetupCampaignButtons();
    }

    private void ScrollMapToPlayer()
    {
        if (m_mapRect.ActiveInScene)
        {
            // A map shorter than the rule was made for would hide the level's name under its lower edge: the level rises to show it.
            var place = ShownStop.Place;
            m_mapRect.ScrollTo(place, MathF.Min(LevelFromTop, m_mapRect.Size.Y - place.Size.Y / 2f - RoomUnderTheLevel));
            Log.Debug($"Setting Map Position to {m_mapRect.Scroll}");
        }
    }
}

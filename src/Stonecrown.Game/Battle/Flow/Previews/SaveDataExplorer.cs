/*
 * Runs two scenes with one component: a raid preview, where the player attacks or skips a target,
 * and a visit, where an island can be liked. OnStart picks the mode from the scene's name,
 * rebuilds the kingdom from its packed save, and completes the screen with SizeUpTarget or
 * GreetVisitor. TransitionManager brings in the list of targets and takes out the chosen one's
 * loot, stars, trophies and dragon for the battle. Preferences holds the visited player and the
 * islands already liked.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Game.Foundation.Gui.Popups;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Registry;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Services.Analytics;

namespace Stonecrown.Game.Battle.Flow.Previews;

/// <summary>Another player's kingdom, rebuilt from their save: a raid's target, or a visit from the leaderboards.</summary>
public sealed partial class SaveDataExplorer : Component, ISingleton
{
    public const string RaidScene = "RaidPreview";
    public const string VisitScene = "SaveDataExplorer";

    /// <summary>
    /// The preference holds the liked players' ids, joined by commas.
    /// </summary>
    private const string LikedIslands = "PreviouslyLikedIslands";

    private bool isRaidPreview;

    public int _currIslandIdx { get; set; }

    public IReadOnlyList<Button> _islandButtons { get; set; } = null!;
    public Label _playerName { get; set; } = null!;
    public Label _playerTrophies { get; set; } = null!;
    public Image _dragonRarity { get; set; } = null!;
    public Image _dragonIcon { get; set; } = null!;
    public DragonSkinSetup _flyingDragon { get; set; } = null!;
    public DragonSkinSetup _landingDragon { get; set; } = null!;

    /// <summary>
    /// A visit needs the like button and its notification, which GreetVisitor and LikeIsland use
    /// without a null check. The likes label may be missing in either scene.
    /// </summary>
    public Label? _playerLikes { get; set; }
    public Widget? _buttonLike { get; set; }
    public PanelMessage? _buttonLikeNotification { get; set; }

    /// <summary>
    /// A raid preview needs these three, since SizeUpTarget uses them without a null check.
    /// </summary>
    public AmountLabel? _playerStoneTxt { get; set; }
    public AmountLabel? _playerGoldTxt { get; set; }
    public Widget? m_objNewIndicator { get; set; }

    private static TransitionManager Transition => TransitionManager.Instance;

    private static string VisitedId => Preferences.GetString("PreviewUserID");

    private static string VisitedName => Preferences.GetString("PreviewDisplayName");

    public void ReturnToPlayerWorld() => Transition.StartTransitionToScene("Game_Demo");

    public void SwitchIsland(int idx) => Transition.StartTransitionToIsland_Preview(idx);

    public void ResetPaths() => BuildingPathNodes.Instance.ResetBuildingPaths(isMainScene: false);

    public void LikeIsland()
    {
        BackendHelper.Instance.SendIslandLike(VisitedId);
        // Rewrites the whole list with the new id at its end: "a,b" becomes "a,b,c". Hiding the
        // button afterwards, as GreetVisitor does for an island already in the list, keeps the id
        // from being added twice.
        Preferences.Set(LikedIslands, string.Join(',', [.. IslandsLiked(), VisitedId]));
        _buttonLike!.Active = false;
        _buttonLikeNotification!.ShowMessage($"You've liked {VisitedName}'s Island");
        AnalyticsManager.IslandLiked(VisitedId);
    }

    public void StartRaid()
    {
        if (Transition.switchingScenes)
        {
            return;
        }

        // SizeUpTarget has already cut _playerStone and _playerGold down to the estimate, so the
        // battle is handed the possible loot and not all that the target holds.
        Preferences.Set("BattleType", "RAID");
        (Transition.isRaidBattle, Transition.raidBattleDragonIdx) = (true, DragonSkinIdx);
        (Transition.RaidStoneAmount, Transition.RaidGoldAmount) = (_playerStone, _playerGold);
        Transition.StartTransitionToScene("PVP_Game");
    }

    /// <summary>
    /// Charges nothing itself: RaidPreviewManaManager takes the mana before it calls this.
    /// </summary>
    public void SkipRaid() => Transition.SkipRaidPreview();

    protected override void OnStart()
    {
        isRaidPreview = Scene.Current.Name == RaidScene;

        // A new list may be shorter than the one that the player last skipped through.
        Transition.previewIdx = Transition.previewIdx < Transition.previewRaidSaves.Count ? Transition.previewIdx : 0;
        // With no targets, ElementAtOrDefault gives null, and LoadSavePreview falls back to the
        // default kingdom.
        LoadSavePreview(isRaidPreview ? Transition.previewRaidSaves.ElementAtOrDefault(Transition.previewIdx) : Preferences.GetString("PreviewSaveData"));
        if (isRaidPreview)
        {
            SizeUpTarget(Transition.previewIdx);
        }
        else
        {
            GreetVisitor();
        }

        Transition.raidBattleDragonIdx = DragonSkinIdx;
        // Must follow the loading, because Place registers the path nodes as it spawns each
        // building.
        ResetPaths();
        CameraHubPreviewScene.Instance.CentreOnCurrentArea();
    }

    private static string[] IslandsLiked() => Preferences.GetString(LikedIslands).Split(',', StringSplitOptions.RemoveEmptyEntries);

    private void LoadSavePreview(string? compressedSave)
    {
        // A missing save and one that Unpack returns as null end the same way, with the default
        // kingdom.
        var save = string.IsNullOrEmpty(compressedSave) ? null : SaveRecord.Unpack(compressedSave);
        if (save is null)
        {
            Log.Warning("No preview save loaded, showing default instead");
        }

        // Comes first because it fills DragonSkinIdx, Trophies and Likes, which the lines below
        // show.
        Rebuild(save ?? SaveRecord.Default());
        var skin = DragonSkinManager.Instance.m_dragonSkins[DragonSkinIdx];
        (_dragonRarity.Picture, _dragonIcon.Picture) = (skin.m_raritySprite, skin.m_iconSprite);
        _playerTrophies.Text = $"{Trophies}";
        _playerLikes?.Text = $"{Likes}";
        SetDragonSkin();
    }

    private void SetDragonSkin()
    {
        _flyingDragon.SetSkin(DragonSkinIdx);
        _landingDragon.SetSkin(DragonSkinIdx);
    }

    /// <summary>On a server with nobody to raid, the target is a kingdom that belongs to no one.</summary>
    private void SizeUpTarget(int target)
    {
        // The preview lists run in parallel: one index picks the same target's save, name, id and
        // raid count. A missing count reads as 0 earlier raids.
        var earlierRaids = Transition.previewRaidNumRaids.ElementAtOrDefault(target);
        // The label and the field share one random draw, so the player is shown what StartRaid
        // passes on. With 1000 stone held, no earlier raids and the usual 40 %, the share is 400;
        // a raider's storage of 1000 caps it somewhere from 300 to 600, so the result lies between
        // 300 and 400. The field is overwritten, so a second call would cut the loot again.
        _playerStoneTxt!.Value = _playerStone = RaidLoot.Estimate(_playerStone, earlierRaids, Preferences.GetInt("StoneStorage"));
        _playerGoldTxt!.Value = _playerGold = RaidLoot.Estimate(_playerGold, earlierRaids, Preferences.GetInt("GoldStorage"));
        _playerName.Text = Transition.previewRaidNames.ElementAtOrDefault(target) is { } name
            ? TransferCodeManager.GetDisplayName(name)
            : TextManager.GetText("RAID_NOBODY");
        (Transition.RaidUserID, Transition.RaidStars, Transition.RaidTrophies) = (Transition.previewRaidIDs.ElementAtOrDefault(target) ?? "", _playerStars, Trophies);

        var dragon = DragonSkinManager.m_dragonSkinData[DragonSkinIdx];
        var isDragonSkinUnlocked = dragon.GetLevel(includeEgg: true) > 0 || dragon._specialUnlock;
        // The dragon is decided here, before the battle: a RARE one needs a roll of at least 40.
        // No roll is made for a dragon that the player already has.
        Transition.WillUnlockSkin = !isDragonSkinUnlocked && RaidLoot.WinsDragon(dragon._rarity, Chance.Between(0, 100));
        m_objNewIndicator!.Active = !isDragonSkinUnlocked;
    }

    private void GreetVisitor()
    {
        _playerName.Text = VisitedName;
        var isLiked = IslandsLiked().Contains(VisitedId);
        // The button is hidden for an island already liked and for the player's own.
        _buttonLike!.Active = !isLiked && VisitedId != Preferences.GetString(AccountKeys.Id);
        if (isLiked)
        {
            _buttonLikeNotification!.ShowMessage($"You've already liked {VisitedName}'s Island");
        }
    }
}

using System.Globalization;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Services.Analytics;
using Stonecrown.Game.Tutorial.Cutscenes;

namespace Stonecrown.Game.Player.State;

public sealed partial class Stats
{
    public const int IslandCount = 5;

    /// <summary>Every island but the first is reached by an expedition; those arrays are indexed by island less 1.</summary>
    public const int ExpeditionCount = IslandCount - 1;

    public const float DefaultExpeditionSeconds = 43200f;

    public int CurrentIslandId { get; set; }

    public bool[] _islandsUnlocked { get; } = new bool[IslandCount];

    public bool[] _islandExpeditionStarted { get; } = new bool[ExpeditionCount];

    /// <summary>The island still waits for its first-visit tour.</summary>
    public bool[] _islandFirstTimeVisit { get; } = new bool[ExpeditionCount];

    public float[] _islandTimers { get; } = [.. Enumerable.Repeat(DefaultExpeditionSeconds, ExpeditionCount)];

    public float[] _islandAdTimers { get; } = new float[ExpeditionCount];

    public float _islandAdMaxTimer => 3600f;

    /// <summary>How many islands the kingdom's level allows.</summary>
    public int _islandsUnlockedTotal { get; private set; } = 1;

    public bool bNewIslandAvailable { get; set; }

    /// <summary>The statistics panel opens on the island <see cref="_skipToIslandIdx"/>.</summary>
    public bool _skipToIsandScreen { get; set; }

    public int _skipToIslandIdx { get; set; }

    public Vector2[] AreaLastPosition { get; } = new Vector2[IslandCount];

    public Vector3[] AreaLastPitchYawDistance { get; } = new Vector3[IslandCount];

    /// <summary>The main island is the player's whatever the save says.</summary>
    public bool HasIsland(int island) => island == 0 || _islandsUnlocked[island];

    public bool IsNewIslandAvailable() => bNewIslandAvailable;

    public void ResetNewIslandAvailable() => bNewIslandAvailable = false;

    public void CalculateIslandsUnlocked() => _islandsUnlockedTotal = IslandsHeldAt(CurrentDragonLevel);

    /// <summary>How many islands, the main one included, a kingdom of this level may hold.</summary>
    public static int IslandsHeldAt(int kingdomLevel) => Math.Clamp(kingdomLevel - 1, 1, IslandCount);

    private void AdvanceExpedition(int expedition, float seconds)
    {
        var island = expedition + 1;
        if (_islandsUnlocked[island] || !_islandExpeditionStarted[expedition] || (_islandTimers[expedition] -= seconds) > 0f)
        {
            return;
        }

        IslandFirstVisitCameraManager.Current?.Setup(island);
        _islandFirstTimeVisit[expedition] = true;
        AnalyticsManager.IslandUnlock(island);
        _islandsUnlocked[island] = true;
        _islandExpeditionStarted[expedition] = false;
        bNewIslandAvailable = true;
        GuiManager.Current?.HideChooseIsland();
        SaveLoadMap.Current?.UnlockCheck();

        // Last, because finding the egg saves the game, and that save should hold the island too.
        AwardIslandDragon(expedition);
    }

    private static void AwardIslandDragon(int expedition)
    {
        var listed = SettingsManager.GetSetting("ISLAND_DRAGON_UNLOCK_INDEX").Split(',').ElementAtOrDefault(expedition);
        if (int.TryParse(listed, CultureInfo.InvariantCulture, out var skin) && DragonSkinManager.m_dragonSkinData.ElementAtOrDefault(skin)?.GetLevel(true) <= 0)
        {
            DragonSkinManager.Current?.CompleteUpgrade(skin);
        }
    }
}

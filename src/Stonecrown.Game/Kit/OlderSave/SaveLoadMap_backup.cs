using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Foundation.Audio;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Gui.Popups;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Kingdom.Placement;
using Stonecrown.Game.Kit.Menus;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Progression.Achievements;
using Stonecrown.Game.Progression.Quests;

namespace Stonecrown.Game.Kit.OlderSave;

/// <summary>
/// The starter kit's own save, which the live one replaced: plain JSON under the same key as the live local save. It loads the
/// kingdom as its scene starts, saves every minute and on losing the focus, and catches up on the time away when the focus returns.
/// </summary>
/// <remarks>
/// Its record and the live one share a key with different encodings, so it runs only in a world apart, whose store is its own, and
/// never beside the live save. A stored text that it cannot read is never written over.
/// </remarks>
public sealed partial class SaveLoadMap_backup : ORVBehaviour
{
    public const string _filePath = "";
    public const string _fileNameLocal = "LocalSave";
    public const string _fileNameServer = "ServerSave";
    public const string _fileNameAttack = "ServerAttack";
    public const string _fileExt = ".txt";
    public const string DefaultSaveName = "DefaultSaveGame/KitDefaultSave";

    private const float AutoSaveSeconds = 60f;

    private static readonly PerGame<Action<Node, int>?> BuildingAdded = new();

    private bool _hasPreviouslyLostFocus;

    /// <summary>Set when this save must not run here at all.</summary>
    private bool _isRefused;

    /// <summary>Set when the stored text is not one of its records, which only a new kingdom of its own may then replace.</summary>
    private bool _keepsStoredText;

    /// <summary>Raised for every building loaded from "BuildingDataList", with its island.</summary>
    public static event Action<Node, int> AddBuildingEvent
    {
        add => BuildingAdded.Value += value;
        remove => BuildingAdded.Value -= value;
    }

    /// <summary>Nothing sets it: the kit's scenes found this save by name.</summary>
    public static SaveLoadMap_backup? Instance => null;

    public static string LocalKey => Key(_fileNameLocal);

    public static string ServerKey => Key(_fileNameServer);

    public static string AttackKey => Key(_fileNameAttack);

    public Template ConstructionPrefab { get; set; } = null!;

    /// <summary>The object that carries the kit's background training.</summary>
    public Node UnitProc { get; set; } = null!;

    public float _autoSaveTimer { get; private set; }

    public DateTime _saveDateTime { get; private set; }

    public DateTime _loadDateTime { get; private set; }

    public TimeSpan _timeDifference { get; private set; }

    /// <summary>Why saving stopped, for the scene to show; empty while it runs.</summary>
    public string StoppedBecause { get; private set; } = "";

    private Stats _stats = null!;
    private Messenger? _statusMsg;
    private SoundFX? _soundFx;
    private BuildingCreator? _buildingCreator;
    private Relay? _relay;
    private UnitProc _unitProc = null!;

    public void SaveGame()
    {
        if (!MayTouchTheStore() || _keepsStoredText)
        {
            return;
        }

        _stats.GameWasLoaded = true;
        ReadObjects();
        Preferences.Set(LocalKey, GetJSON());
    }

    public void SaveGameData()
    {
        if (!MayTouchTheStore() || _keepsStoredText)
        {
            return;
        }

        Log.Info("Saving game");
        SaveGame();
        Log.Info("Saving game quests");
        QuestManager.SavePlayerQuestData();
        AchievementManager.SavePlayerAchievementData();
        IslandBonusManager.Current?.UpdateBonuses();
    }

    /// <summary>Stores the kit's new kingdom, which the next start of the scene loads.</summary>
    public void ResetSaveGameToDefault()
    {
        if (!MayTouchTheStore() || BuiltInText.Find(DefaultSaveName) is not { } fresh)
        {
            return;
        }

        Preferences.Set(LocalKey, fresh);
        QuestManager.Reset();
        QuestManager.SavePlayerQuestData();
        Array.Clear(_stats.TrophyCount);
        _stats.TrophyScore = 0;
        AchievementManager.Reset();
        AchievementManager.SavePlayerAchievementData();
    }

    public string DebugOutput()
    {
        ReadObjects();
        return GetJSON();
    }

    public bool CheckLoadOnce()
    {
        if (!_stats.GameWasLoaded)
        {
            return false;
        }

        _statusMsg?.DisplayMessage("Only one load per session is allowed. Canceling...", 0f);
        return true;
    }

    public bool CheckLocalSaveFile() => Preferences.Has(LocalKey);

    public void LoadGame(string key)
    {
        if (!MayTouchTheStore())
        {
            return;
        }

        _stats.GameWasLoaded = true;
        ParseJSON(Preferences.GetString(key), useFileTime: true);
    }

    public bool LoadFromLocal()
    {
        if (CheckLoadOnce())
        {
            return true;
        }

        if (CheckLocalSaveFile())
        {
            LoadGame(LocalKey);
            QuestManager.LoadPlayerQuestData();
            AchievementManager.LoadPlayerAchievementData();
            return !_keepsStoredText;
        }

        Log.Info("No local save file found.");
        _soundFx?.ChangeMusic(true);
        return false;
    }

    public void LoadFromServer()
    {
        if (!CheckLoadOnce())
        {
            LoadGame(ServerKey);
        }
    }

    /// <summary>The kit never finished the raid damage, and there is no record of one to apply.</summary>
    public void AttackDamage(string key) => Log.Warning($"SaveLoadMap_backup: AttackDamage ({key}) is not finished, so nothing is applied.");

    protected override void OnCreate()
    {
        if (!WorldsApart.IsInOne || SaveLoadMap.Current is not null)
        {
            // Its record would go over the live one under the same key.
            Log.Warning("SaveLoadMap_backup: the kit's save runs only in a world apart, and never beside the live save.");
            _isRefused = true;
        }
    }

    protected override void OnStart()
    {
        if (_isRefused)
        {
            return;
        }

        FindPeers();
        _loadDateTime = Clock.Now;
        _autoSaveTimer = 0f;
        if (!LoadFromLocal())
        {
            Log.Info("Setting up default buildings");
            ParseJSON(BuiltInText.Find(DefaultSaveName) ?? "", useFileTime: false);
        }

        PVPDataTransfer.Current?.Load();
        DragonSkinManager.Current?.SetSkin(DragonSkinManager.m_curSkin, 0, false, false);
        PVPDataTransfer.Current?.TransferToStats();
        QuestManager.Touch();
        AchievementManager.Touch();
        BackendHelper.Current?.Init();
        BackendHelper.Current?.Login();
    }

    protected override void OnFrame()
    {
        if (_isRefused || (_autoSaveTimer += Time.Delta) <= AutoSaveSeconds)
        {
            return;
        }

        _autoSaveTimer = 0f;
        if (_relay?.pauseInput != true)
        {
            SaveGameData();
        }
    }

    protected override void OnFocus(bool focused)
    {
        if (_isRefused)
        {
            return;
        }

        if (!focused)
        {
            (_autoSaveTimer, _saveDateTime, _hasPreviouslyLostFocus) = (0f, Clock.Now, true);
            if (_relay?.pauseInput != true)
            {
                SaveGameData();
            }
        }
        else if (_hasPreviouslyLostFocus)
        {
            (_hasPreviouslyLostFocus, _loadDateTime) = (false, Clock.Now);
            CalculateElapsedTime();
        }
    }

    private static string Key(string name) => _filePath + name + PreHelpers.GetDataVersionString() + _fileExt;

    private bool MayTouchTheStore() => !_isRefused && WorldsApart.IsInOne;

    private void FindPeers()
    {
        _stats = Scene.Find("Stats")!.Require<Stats>();
        _statusMsg = Scene.Find("StatusMsg")?.Get<Messenger>();
        _soundFx = Scene.Find("SoundFX")?.Get<SoundFX>();
        _buildingCreator = Scene.Find("BuildingCreator")?.Get<BuildingCreator>();
        _relay = Scene.Find("Relay")?.Get<Relay>();
        _unitProc = UnitProc.Require<UnitProc>();
    }

    /// <summary>Keeps a stored text that is not one of this save's records, such as the live game's compressed kingdom.</summary>
    private void StopSaving(string because)
    {
        Log.Warning("SaveLoadMap_backup: " + because);
        (_keepsStoredText, StoppedBecause) = (true, because);
        _statusMsg?.DisplayMessage(because, 2f);
    }
}

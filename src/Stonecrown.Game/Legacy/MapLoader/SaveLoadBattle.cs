/*
 * Fetches one random battle map at start-up and turns its text into scene nodes. The text goes
 * from DownloadRandomMap to SaveBattleMap, which keeps it as a preference, and LoadGameMap reads
 * it back, parses it and passes it to Build. Build spawns each item and at once claims the new
 * node through its selected flag, filling four lists that ParentBuildings pairs by position and
 * HandOver gives to Dereda. OnStart must have run first, because it finds the scene's helpers and
 * sets the time that the map's age is measured from.
 */
using Stonecrown.Protocol;

namespace Stonecrown.Game.Kit;

/// <summary>
/// Downloads a map for the squad battle from the game's own server, rebuilds it from templates and hands its buildings,
/// cannons and damage bars to the director. A map that would build wrongly is refused and the field stays as it was.
/// </summary>
public sealed class SaveLoadBattle : Component
{
    private const string _myMapId = "MyMapID", _battleSaveFile = "BattleMap", _fileExt = ".txt";
    private const string _nullUseridCode = "0000000000";

    /// <summary>
    /// Build empties these four lists and refills them, and HandOver passes the list objects
    /// themselves to Dereda.
    /// </summary>
    private readonly List<Engine.Node> _buildings = [];
    private readonly List<Engine.Node> _grass = [];
    private readonly List<Engine.Node> _cannons = [];
    private readonly List<Engine.Node> _damageBars = [];
    /// <summary>
    /// Cleared before the download begins, so LoadGame asks once even if that download fails.
    /// LoadRandomFromServer does not look at it and can be called again.
    /// </summary>
    private bool _oneLoad = true;
    private string _filePath = "";
    /// <summary>
    /// Taken once in OnStart, not at each download.
    /// </summary>
    private DateTime _loadDateTime;
    private Engine.Node? groupBuildings, groupCannons, groupDamageBars;
    private BuildingCreator? buildingCreator;
    private StatsBattle? statsBattle;
    private Messenger? statusMsg;
    private SoundFX? soundFX;

    /// <summary>The patches of ground for grass types 2, 3 and 4.</summary>
    public Template[] GrassPrefabs { get; init; } = [];

    public Template BuildingCannon { get; init; } = null!;

    public Template DamageBar { get; init; } = null!;

    /// <summary>How the kingdom's buildings are stood up and sized to the battle map's cells.</summary>
    public Quaternion BuildingTurn { get; init; } = Quaternion.Identity;

    public float BuildingScale { get; init; } = 1f;

    /// <summary>
    /// Indexed by the numeric value of eBuilding; Build adds one for each building that the map
    /// lists.
    /// </summary>
    public int[] _existingBuildings { get; } = new int[KitMapText.BuildingKinds];

    /// <summary>The id of the map that the last download asked for.</summary>
    public string _myUseridCode { get; private set; } = "";

    /// <summary>
    /// Comes from the map's own text when it is built, so it may differ from the id that was asked
    /// for.
    /// </summary>
    public string _battleidCode { get; private set; } = "";

    public DateTime _saveDateTime { get; private set; }

    /// <summary>
    /// Start time minus save time: a map saved at 09:30 and a component started at 12:00 give two
    /// and a half hours. A save later than the start gives a negative span.
    /// </summary>
    public TimeSpan _timeDifference { get; private set; }

    public void LoadGame()
    {
        if (_oneLoad)
        {
            _oneLoad = false;
            LoadRandomFromServer();
        }
    }

    public void LoadRandomFromServer()
    {
        Run(DownloadRandomMap());
        Say("Downloading random map.");
    }

    /// <summary>
    /// Looks for a preference, not a file on disk: path, name and extension are only joined into
    /// its key.
    /// </summary>
    public bool CheckServerSaveFile() => Preferences.Has(_filePath + _myMapId + _fileExt);

    public void ReadUserid() => _myUseridCode = Preferences.GetString(_filePath + _myMapId + _fileExt);

    /// <summary>Keeps a downloaded map and builds it.</summary>
    public void SaveBattleMap(string text)
    {
        // Stored before it is parsed, because LoadGameMap takes its text from this preference. A
        // text refused there has already replaced the one kept before.
        Preferences.Set(_filePath + _battleSaveFile + _fileExt, text);
        LoadGameMap();
    }

    /// <summary>Builds the map kept from the last download, unless it is malformed, which the narrator reports.</summary>
    public void LoadGameMap()
    {
        var text = Preferences.GetString(_filePath + _battleSaveFile + _fileExt);
        // Read gives null and a reason when it refuses. Returning here, before Build clears
        // anything, is what leaves the present field and lists untouched.
        if (KitMapText.Read(text, out var refusal) is not { } map)
        {
            Log.Warning("SaveLoadBattle: LoadGameMap " + refusal);
            Scene.Find("Dereda")?.Get<Dereda>()?.Talk(refusal);
            return;
        }

        Build(map);
    }

    /// <summary>The kit's attack record was never sent anywhere.</summary>
    public void SaveAttack() => Run(SendAttackToServer());

    protected override void OnStart()
    {
        // The refusal has already disabled the component; returning before LoadGame also keeps the
        // download from starting.
        if (KitRules.RefusesOutsideWorldApart(this))
        {
            return;
        }

        groupBuildings = Scene.Find("GroupBuildings");
        groupCannons = Scene.Find("GroupCannons");
        groupDamageBars = Scene.Find("GroupDamageBars");
        // This helper and the three below may be missing from a scene; each use checks for null
        // and skips that step.
        buildingCreator = Scene.Find("BuildingCreator")?.Get<BuildingCreator>();
        statsBattle = Scene.Find("StatsBattle")?.Get<StatsBattle>();
        statusMsg = Scene.Find("StatusMsg")?.Get<Messenger>();
        soundFX = Scene.Find("SoundFX")?.Get<SoundFX>();
        _filePath = "";
        // Must be set before LoadGame, since Build subtracts the map's save time from it.
        _loadDateTime = Clock.Now;
        LoadGame();
    }

    private static IEnumerator<Wait> SendAttackToServer()
    {
        // Waits one frame and ends; the yield is also what makes the method an iterator that Run
        // can take.
        yield return Wait.NextFrame;
    }

    private IEnumerator<Wait> DownloadRandomMap()
    {
        ReadUserid();
        // A device with no id of its own asks with the null id; a kept id is used as it stands and
        // has to pass the check below.
        _myUseridCode = CheckServerSaveFile() ? _myUseridCode : _nullUseridCode;
        if (!KitMapIds.IsValid(_myUseridCode))
        {
            Say("Your map id must be ten letters or digits.");
            yield break;
        }

        var download = WebRequests.Current.Get(WebPaths.KitMatch + "?mapid=" + Uri.EscapeDataString(_myUseridCode));
        // Hands control back until the request ends, so the result may be read only after this
        // line.
        yield return Wait.Until(() => download.IsDone);
        if (download.Error is { } error)
        {
            Log.Warning("Server load error" + error);
            Say("Map download error.");
        }
        else if (download.Text.Length == 0)
        {
            Log.Warning("Random Level File is Empty");
            Say("Downloaded file empty?");
        }
        else if (KitMapText.IsComplete(download.Text))
        {
            Log.Info("Random File " + _battleidCode + " Contents are: \n\n" + download.Text);
            // IsComplete is only the first check; LoadGameMap parses the text in full and may
            // still refuse it.
            SaveBattleMap(download.Text);
            Say("Map downloaded.");
        }
        else
        {
            Log.Warning("Random Level File is Invalid. Contents are: \n\n" + download.Text);
            Say("Downloaded file corrupted.\nIf you have your own save file on server");
            Say("delete local files or change your 10 character ID in:\nthe developer's settings, under\nMyMapID.txt");
        }
    }

    private void Say(string text) => statusMsg?.DisplayMessage(text, 0f);

    /// <summary>
    /// Spawning and claiming alternate item by item, so that each search for a selected node finds
    /// the one just spawned and gives it the right index. Spawning everything first would leave
    /// several selected nodes and mix up the indexes.
    /// </summary>
    private void Build(KitMap map)
    {
        _buildings.Clear();
        _grass.Clear();
        _cannons.Clear();
        _damageBars.Clear();
        _battleidCode = map.IdCode;
        foreach (var building in map.Buildings)
        {
            // A type without a template spawns nothing. The turn and scale are set afterwards, as
            // local values on the placed node.
            if (BuildingManager.GetPrefab(building.Type)?.Spawn(building.Position, Quaternion.Identity) is { } placed)
            {
                (placed.LocalRotation, placed.LocalScale) = (BuildingTurn, new Vector3(BuildingScale));
            }

            _existingBuildings[(int)building.Type]++;
            ProcessBuilding(building.Type, building.Index);
        }

        foreach (var patch in map.Patches)
        {
            BuildingCannon.Spawn(patch.Position, Quaternion.Identity);
            // The bar sits two units below its patch on the Y axis.
            DamageBar.Spawn(patch.Position - new Vector3(0f, 2f, 0f), Quaternion.Identity);
            // Types 2, 3 and 4 map to templates 0, 1 and 2, and the length test covers a shorter
            // array. Another type still gets its cannon and damage bar, but no grass.
            if (patch.Type is >= 2 and <= 4 && patch.Type - 2 < GrassPrefabs.Length)
            {
                GrassPrefabs[patch.Type - 2].Spawn(patch.Position, Quaternion.Identity);
                ProcessGrass(patch.Index);
            }

            ProcessMarked("BuildingCannon", patch.Index, _cannons);
            ProcessMarked("DamageBar", patch.Index, _damageBars);
        }

        if (map.Constructions.Count > 0)
        {
            Log.Warning($"SaveLoadBattle: the battle map leaves out its {map.Constructions.Count} construction sites.");
        }

        // Needs both loops finished, because it pairs buildings with what the patches brought.
        ParentBuildings();
        if (map.BuildingCounter is { } counter && buildingCreator is not null)
        {
            // The creator carries on from the map's own counter; a map without one leaves its
            // index alone.
            buildingCreator._buildingIndex = counter;
        }

        _saveDateTime = map.SavedAt;
        _timeDifference = _loadDateTime - _saveDateTime;
        HandOver();
    }

    /// <summary>
    /// Finds the new building as the first selected one under its type's tag. Clearing IsSelected
    /// keeps the next search from finding it again.
    /// </summary>
    private void ProcessBuilding(eBuilding type, int index)
    {
        var fresh = Scene.AllTagged(SceneTags.GetBuidingTag(type)).Select(node => node.Get<BuildingSelector>()).FirstOrDefault(selector => selector is { IsSelected: true });
        if (fresh is not null)
        {
            (fresh.BuildingIndex, fresh.BattleMap, fresh.IsSelected, fresh.InConstruction) = (index, true, false, false);
            _buildings.Add(fresh.Node);
        }
    }

    private void ProcessGrass(int index)
    {
        var fresh = Scene.AllTagged("Grass").Select(node => node.Get<GrassSelector>()).FirstOrDefault(selector => selector is { isSelected: true });
        if (fresh is not null)
        {
            fresh.grassIndex = index;
            if (fresh.Node.GetInTree<GrassCollider>() is { } collider)
            {
                // The patch is now fixed in place, so its collider is stopped and switched off; a
                // patch without one is still listed.
                collider.isMoving = false;
                collider.Enabled = false;
            }

            fresh.isSelected = false;
            _grass.Add(fresh.Node);
        }
    }

    /// <summary>
    /// Cannons and damage bars share the Selector type, so one method serves both, with the tag and
    /// the target list as arguments.
    /// </summary>
    private static void ProcessMarked(string tag, int index, List<Engine.Node> loaded)
    {
        if (Selector.FindFresh(tag) is { } fresh)
        {
            var selector = fresh.Require<Selector>();
            (selector.index, selector.isSelected) = (index, false);
            loaded.Add(fresh);
        }
    }

    /// <summary>Sorted by index, each building takes the patch, cannon and damage bar at its own position in the lists.</summary>
    private void ParentBuildings()
    {
        // Buildings indexed 7 and 3 and patches indexed 7 and 3 both become 3, 7, so position 0
        // pairs the two threes. Cannons and damage bars are not sorted: they keep the order of the
        // map's patches and line up when that follows the index.
        _buildings.Sort((a, b) => a.Require<BuildingSelector>().BuildingIndex.CompareTo(b.Require<BuildingSelector>().BuildingIndex));
        _grass.Sort((a, b) => a.Require<GrassSelector>().grassIndex.CompareTo(b.Require<GrassSelector>().grassIndex));
        // Each of the other three lists must be at least as long as the buildings list, or the
        // indexing throws.
        for (var a = 0; a < _buildings.Count; a++)
        {
            _cannons[a].SetParent(groupCannons);
            _damageBars[a].SetParent(groupDamageBars);
            _grass[a].SetParent(_buildings[a]);
            _buildings[a].SetParent(groupBuildings);
        }
    }

    /// <summary>
    /// Dereda gets the lists before NetworkLoadReady is called, with the grid's obstacles updated
    /// in between. Without Dereda both calls are skipped, while the unit counts and the sound still
    /// follow.
    /// </summary>
    private void HandOver()
    {
        if (Scene.Find("Dereda")?.Get<Dereda>() is { } dereda)
        {
            (dereda.Buildings, dereda.Cannons, dereda.DamageBars) = (_buildings, _cannons, _damageBars);
            Scene.Find("GridManager")?.Get<GridManager>()?.UpdateObstacles();
            dereda.NetworkLoadReady();
        }

        statsBattle?.UpdateUnitsNo();
        soundFX?.BattleMapSpecific();
    }
}

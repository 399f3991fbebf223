/*
 * Fetches a battle map once at start, keeps its text in Preferences, parses it with KitMapText and
 * builds it. Build spawns each piece and at once calls the matching Process method, which
 * recognises the newcomer by its tag and its still raised selection flag, numbers it, lowers the
 * flag and stores it in a list. ParentBuildings then pairs the lists by position,
 * CalculateElapsedTime moves the sites forward, and HandOver gives the result to Dereda. These
 * steps share the lists and must run in that order.
 */
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Audio;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Gui.Popups;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Construction;
using Stonecrown.Game.Kingdom.Placement;
using Stonecrown.Game.Kit.KitBattle;
using Stonecrown.Game.Kit.Pathfinding;
using Stonecrown.Game.Services.Client;
using Stonecrown.Protocol;

namespace Stonecrown.Game.Kit.MapLoader;

/// <summary>
/// Downloads a map for the squad battle from the game's own server, rebuilds it from templates and hands its buildings,
/// cannons and damage bars to the director. A map that would build wrongly is refused and the field stays as it was.
/// </summary>
public sealed class SaveLoadBattle : Component
{
    /// <summary>
    /// Parts of Preferences keys: the player's map id is kept under "MyMapID.txt" and the last
    /// downloaded map under "BattleMap.txt".
    /// </summary>
    private const string _myMapId = "MyMapID", _battleSaveFile = "BattleMap", _fileExt = ".txt";
    /// <summary>
    /// Sent as the map id when Preferences holds none.
    /// </summary>
    private const string _nullUseridCode = "0000000000";

    /// <summary>
    /// Entry n of the buildings, grass, cannons and damage bars belongs together once
    /// ParentBuildings has sorted them, so a piece missing from one list would shift the pairs
    /// after it.
    /// </summary>
    private readonly List<Engine.Tree.Node> _buildings = [];
    private readonly List<Engine.Tree.Node> _grass = [];
    private readonly List<Engine.Tree.Node> _cannons = [];
    private readonly List<Engine.Tree.Node> _damageBars = [];
    private readonly List<Engine.Tree.Node> _constructions = [];
    /// <summary>
    /// Lets LoadGame start only one download; LoadRandomFromServer does not look at it and can be
    /// called again.
    /// </summary>
    private bool _oneLoad = true;
    private string _filePath = "";
    /// <summary>
    /// Set in OnStart, so the time credited to building sites ends there and not when the download
    /// arrives.
    /// </summary>
    private DateTime _loadDateTime;
    private Engine.Tree.Node? groupBuildings, groupCannons, groupDamageBars;
    private BuildingCreator? buildingCreator;
    private StatsBattle? statsBattle;
    private Messenger? statusMsg;
    private SoundFX? soundFX;

    /// <summary>The patches of ground for grass types 2, 3 and 4.</summary>
    public Template[] GrassPrefabs { get; init; } = [];

    public Template BuildingCannon { get; init; } = null!;

    public Template DamageBar { get; init; } = null!;

    /// <summary>The site that a building under construction stands in. It stands still on a battle map.</summary>
    public Template? ConstructionPrefab { get; init; }

    /// <summary>How the kingdom's buildings are stood up and sized to the battle map's cells.</summary>
    public Quaternion BuildingTurn { get; init; } = Quaternion.Identity;

    public float BuildingScale { get; init; } = 1f;

    /// <summary>
    /// Indexed by the numeric value of eBuilding; buildings still under construction are counted
    /// together with finished ones.
    /// </summary>
    public int[] _existingBuildings { get; } = new int[KitMapText.BuildingKinds];

    /// <summary>The id of the map that the last download asked for.</summary>
    public string _myUseridCode { get; private set; } = "";

    public string _battleidCode { get; private set; } = "";

    public DateTime _saveDateTime { get; private set; }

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

    public bool CheckServerSaveFile() => Preferences.Has(_filePath + _myMapId + _fileExt);

    public void ReadUserid() => _myUseridCode = Preferences.GetString(_filePath + _myMapId + _fileExt);

    /// <summary>Keeps a downloaded map and builds it.</summary>
    public void SaveBattleMap(string text)
    {
        // Stored before it is parsed, because LoadGameMap takes its text only from Preferences.
        Preferences.Set(_filePath + _battleSaveFile + _fileExt, text);
        LoadGameMap();
    }

    /// <summary>Builds the map kept from the last download, unless it is malformed, which the narrator reports.</summary>
    public void LoadGameMap()
    {
        var text = Preferences.GetString(_filePath + _battleSaveFile + _fileExt);
        // A null map comes with the reason in refusal. Returning here, before Build clears the
        // lists or spawns anything, is what leaves the field untouched.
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
        if (KitRules.RefusesOutsideWorldApart(this))
        {
            return;
        }

        // Helpers that the scene lacks stay null; messages, the building counter, the tally and
        // the sound are then skipped.
        groupBuildings = Scene.Find("GroupBuildings");
        groupCannons = Scene.Find("GroupCannons");
        groupDamageBars = Scene.Find("GroupDamageBars");
        buildingCreator = Scene.Find("BuildingCreator")?.Get<BuildingCreator>();
        statsBattle = Scene.Find("StatsBattle")?.Get<StatsBattle>();
        statusMsg = Scene.Find("StatusMsg")?.Get<Messenger>();
        soundFX = Scene.Find("SoundFX")?.Get<SoundFX>();
        _filePath = "";
        // Must be set before LoadGame, since building the map subtracts the save time from it.
        _loadDateTime = Clock.Now;
        LoadGame();
    }

    private static IEnumerator<Wait> SendAttackToServer()
    {
        yield return Wait.NextFrame;
    }

    private IEnumerator<Wait> DownloadRandomMap()
    {
        ReadUserid();
        // ReadUserid reads the key whether or not it exists, so the key's presence decides here
        // between the player's id and the fallback.
        _myUseridCode = CheckServerSaveFile() ? _myUseridCode : _nullUseridCode;
        if (!KitMapIds.IsValid(_myUseridCode))
        {
            Say("Your map id must be ten letters or digits.");
            yield break;
        }

        var download = WebRequests.Current.Get(WebPaths.KitMatch + "?mapid=" + Uri.EscapeDataString(_myUseridCode));
        // The error and the text are looked at only once the request is done; until then the
        // routine gives control back to the game.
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
            // Only text that passes IsComplete is kept, so a broken download does not overwrite
            // the map stored earlier. LoadGameMap still parses it in full and may refuse it.
            Log.Info("Random File " + _battleidCode + " Contents are: \n\n" + download.Text);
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

    private void Build(KitMap map)
    {
        // Emptied first, because ParentBuildings pairs by position and entries from an earlier map
        // would take the places of the new ones.
        _buildings.Clear();
        _grass.Clear();
        _cannons.Clear();
        _damageBars.Clear();
        _constructions.Clear();
        _battleidCode = map.IdCode;
        foreach (var building in map.Buildings)
        {
            Place(BuildingManager.GetPrefab(building.Type)?.Spawn(building.Position, Quaternion.Identity));
            _existingBuildings[(int)building.Type]++;
            // Must follow its own spawn directly: the new building is known only by its type's tag
            // and its raised IsSelected, and a second selected one of that type would be
            // ambiguous.
            ProcessBuilding(building.Type, building.Index);
        }

        foreach (var patch in map.Patches)
        {
            // Each patch brings a cannon and a damage bar, whatever its type; the bar is spawned 2
            // units lower on the Y axis.
            BuildingCannon.Spawn(patch.Position, Quaternion.Identity);
            DamageBar.Spawn(patch.Position - new Vector3(0f, 2f, 0f), Quaternion.Identity);
            // Types 2, 3 and 4 map to entries 0, 1 and 2 of GrassPrefabs. Another type, or an
            // array too short for it, spawns no grass.
            if (patch.Type is >= 2 and <= 4 && patch.Type - 2 < GrassPrefabs.Length)
            {
                GrassPrefabs[patch.Type - 2].Spawn(patch.Position, Quaternion.Identity);
                ProcessGrass(patch.Index);
            }

            ProcessMarked("BuildingCannon", patch.Index, _cannons);
            ProcessMarked("DamageBar", patch.Index, _damageBars);
        }

        foreach (var site in map.Constructions)
        {
            // Site and building are spawned at the same position, and ProcessConstruction then
            // picks up both, so it has to wait until the two exist.
            Place(ConstructionPrefab?.Spawn(site.Position, Quaternion.Identity));
            Place(BuildingManager.GetPrefab(site.Type)?.Spawn(site.Position, Quaternion.Identity));
            _existingBuildings[(int)site.Type]++;
            ProcessConstruction(site);
        }

        // Needs the complete lists, so it comes after all three loops.
        ParentBuildings();
        // A map without a counter leaves the creator's index as it was.
        if (map.BuildingCounter is { } counter && buildingCreator is not null)
        {
            buildingCreator._buildingIndex = counter;
        }

        _saveDateTime = map.SavedAt;
        // Reads _saveDateTime, set just above, and adds to the progress that ProcessConstruction
        // has already given each site.
        CalculateElapsedTime();
        HandOver();
    }

    /// <summary>
    /// Accepts null because a missing template spawns nothing. The turn and scale are set after
    /// spawning and replace the identity rotation passed to Spawn.
    /// </summary>
    private void Place(Engine.Tree.Node? placed)
    {
        if (placed is not null)
        {
            (placed.LocalRotation, placed.LocalScale) = (BuildingTurn, new Vector3(BuildingScale));
        }
    }

    /// <summary>The site takes its numbers and shows how far it had come; its building, still under construction, waits inside it.</summary>
    private void ProcessConstruction(KitMap.Construction line)
    {
        // The site just spawned is the one still selected; earlier ones had their flag lowered
        // here.
        var site = Scene.AllTagged("Construction").Select(node => node.Get<ConstructionSelector>()).FirstOrDefault(selector => selector is { IsSelected: true });
        if (site is not null)
        {
            // A site on a battle map stands as the map had it: it neither builds on nor asks the kingdom for anything.
            site.Enabled = false;
            (site.BuildingType, site.BuildingTime, site.ConstructionIndex, site.RemainingTime, site.StorageIncrease) =
                (line.Type, line.BuildingTime, line.Index, line.RemainingTime, line.StorageIncrease);
            // The share already built: with a BuildingTime of 60 and a RemainingTime of 15 it is 1
            // - 15/60 = 0.75. The cast keeps the division from being rounded to a whole number.
            site.ImgProgressBar.Fraction = 1f - (float)line.RemainingTime / line.BuildingTime;
            (site.IsSelected, site.BattleMap) = (false, true);
            if (site.CanvasProgressBar is { } bar)
            {
                (bar.Active, bar.Opacity) = (true, 1f);
            }

            _constructions.Add(site.Node);
        }

        // The building gets its index but, unlike in ProcessBuilding, its InConstruction flag is
        // left alone, since ParentBuildings reads that flag to decide whether it goes into a site.
        var fresh = Scene.AllTagged(SceneTags.GetBuidingTag(line.Type)).Select(node => node.Get<BuildingSelector>()).FirstOrDefault(selector => selector is { IsSelected: true });
        if (fresh is not null)
        {
            (fresh.IsSelected, fresh.BuildingIndex) = (false, line.Index);
            _buildings.Add(fresh.Node);
        }
    }

    /// <summary>Every site on the map has gone on building for the whole minutes since the map was saved.</summary>
    private void CalculateElapsedTime()
    {
        _timeDifference = _loadDateTime - _saveDateTime;
        // Seconds are dropped: 1 day, 2 hours, 5 minutes and 40 seconds give 1440 + 120 + 5 =
        // 1565.
        var minutes = _timeDifference.Days * 1440 + _timeDifference.Hours * 60 + _timeDifference.Minutes;
        foreach (var site in Scene.AllTagged("Construction").Select(node => node.Get<ConstructionSelector>()).OfType<ConstructionSelector>())
        {
            // With a BuildingTime of 60, a RemainingTime of 15 and 6 minutes passed, the bar goes
            // from 0.75 to 0.85. From 15 minutes on, the site counts as full. RemainingTime itself
            // is not lowered.
            if (minutes < site.RemainingTime)
            {
                site.ImgProgressBar.Fraction += (float)minutes / site.BuildingTime;
            }
            else
            {
                (site.ImgProgressBar.Fraction, site.ProgCounter) = (1f, 1.1f);
            }
        }
    }

    private void ProcessBuilding(eBuilding type, int index)
    {
        // Takes the first building of this type that is still selected; if there is none, nothing
        // is numbered or listed.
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
                // A patch on a battle map stays where it was put, so its collider stops moving and
                // is switched off.
                collider.isMoving = false;
                collider.Enabled = false;
            }

            // Lowered so that the next call does not find this patch again.
            fresh.isSelected = false;
            _grass.Add(fresh.Node);
        }
    }

    /// <summary>
    /// Cannons and damage bars both carry a plain Selector, so one method serves both, with the tag
    /// and the target list telling them apart.
    /// </summary>
    private static void ProcessMarked(string tag, int index, List<Engine.Tree.Node> loaded)
    {
        if (Selector.FindFresh(tag) is { } fresh)
        {
            var selector = fresh.Require<Selector>();
            (selector.index, selector.isSelected) = (index, false);
            loaded.Add(fresh);
        }
    }

    /// <summary>Sorted by index, each building takes the patch, cannon and damage bar at its own position in the lists; one under construction goes into its site.</summary>
    private void ParentBuildings()
    {
        // Buildings, sites and grass are sorted here, while cannons and damage bars keep the order
        // of map.Patches; the pairing below relies on that order agreeing with the building
        // indexes.
        _buildings.Sort((a, b) => a.Require<BuildingSelector>().BuildingIndex.CompareTo(b.Require<BuildingSelector>().BuildingIndex));
        _constructions.Sort((a, b) => a.Require<ConstructionSelector>().ConstructionIndex.CompareTo(b.Require<ConstructionSelector>().ConstructionIndex));
        _grass.Sort((a, b) => a.Require<GrassSelector>().grassIndex.CompareTo(b.Require<GrassSelector>().grassIndex));
        var site = 0;
        for (var a = 0; a < _buildings.Count; a++)
        {
            // Each building needs a cannon, a damage bar and a patch of grass at its position; a
            // shorter list would throw here.
            _cannons[a].SetParent(groupCannons);
            _damageBars[a].SetParent(groupDamageBars);
            // Sites are used up in index order by the buildings under construction. If buildings
            // 3, 5 and 8 are listed and only 5 and 8 are unfinished, 5 takes the first site and 8
            // the second.
            if (_buildings[a].Require<BuildingSelector>().InConstruction && site < _constructions.Count)
            {
                _grass[a].SetParent(_constructions[site]);
                _buildings[a].SetParent(_constructions[site]);
                // Inactive inside its site, so that the site stands in its place.
                _buildings[a].Active = false;
                // The increment comes last, because the lines above still need the same site.
                _constructions[site++].SetParent(groupBuildings);
            }
            else
            {
                _grass[a].SetParent(_buildings[a]);
                _buildings[a].SetParent(groupBuildings);
            }
        }
    }

    private void HandOver()
    {
        if (Scene.Find("Dereda")?.Get<Dereda>() is { } dereda)
        {
            (dereda.Buildings, dereda.Cannons, dereda.DamageBars) = (_buildings, _cannons, _damageBars);
            // The obstacles are updated once the buildings are placed and before Dereda is told
            // that the map is ready.
            Scene.Find("GridManager")?.Get<GridManager>()?.UpdateObstacles();
            dereda.NetworkLoadReady();
        }

        // The tally and the sound do not depend on Dereda being in the scene.
        statsBattle?.UpdateUnitsNo();
        soundFX?.BattleMapSpecific();
    }
}

using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Gui.Popups;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Construction;
using Stonecrown.Game.Kit.Menus;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Kit.OlderSave;

/// <summary>The board over the kit's own save: what it holds, what it stored, and the buttons that save, restart and leave.</summary>
public sealed class OlderSaveBoard : Component
{
    public const string SceneName = "KitOlderSave";

    public SaveLoadMap_backup Save { get; set; } = null!;

    public AmountLabel Stone { get; set; } = null!;

    public AmountLabel Gold { get; set; } = null!;

    public AmountLabel Mana { get; set; } = null!;

    public Label Buildings { get; set; } = null!;

    public Label Sites { get; set; } = null!;

    public Label Units { get; set; } = null!;

    public Label Chests { get; set; } = null!;

    public Label Stored { get; set; } = null!;

    private (string Text, string Told) _lastStored = ("", "Nothing stored yet");

    /// <summary>
    /// The save's key names no file: a world apart keeps its store in memory, so what is saved lives until the world is left.
    /// </summary>
    public static string SavedWhere => $"Saved in this world's own store under the key {SaveLoadMap_backup.LocalKey}, kept in memory until you leave";

    /// <summary>Saves now, as the minute's autosave would.</summary>
    public void OnSave()
    {
        Save.SaveGameData();
        Messenger.Current?.DisplayMessage(Save.StoppedBecause is { Length: > 0 } stopped ? stopped : SavedWhere, 0f);
    }

    /// <summary>The scene starts again in this world apart and reads back what was stored.</summary>
    public void OnRestart()
    {
        if (TransitionManager.Current is { } transition)
        {
            transition.StartTransitionToScene(SceneName);
        }
        else
        {
            SceneLoader.Load(SceneName);
        }
    }

    /// <summary>Stores the kit's new kingdom, which the restart then loads.</summary>
    public void OnNewKingdom()
    {
        Save.ResetSaveGameToDefault();
        OnRestart();
    }

    public void OnLoadFromServer() => Save.LoadFromServer();

    public void OnLeave() => WorldsApart.Leave();

    protected override void OnFrame()
    {
        if (Stats.Current is not { } stats)
        {
            return;
        }

        (Stone.Value, Gold.Value, Mana.Value) = ((long)stats.TargetStone, (long)stats.TargetGold, (long)stats.TargetMana);
        var sites = Scene.All<ConstructionSelector>();
        Buildings.Text = $"Buildings: {Scene.All<BuildingSelector>().Count(building => !building.InConstruction)}";
        Sites.Text = sites.Count == 0
            ? "No building site"
            : string.Join("\n", sites.Select(site => string.Create(CultureInfo.InvariantCulture, $"{Spaced(site.BuildingType)}: {site.Progress:P0} built")));
        var queued = Save.UnitProc.Get<UnitProc>()?.queList.Sum(entry => entry.Z) ?? 0f;
        Units.Text = string.Create(CultureInfo.InvariantCulture, $"Squad units at home: {stats.ExistingUnits.Sum()}, in training: {queued:0}");
        Chests.Text = string.Create(CultureInfo.InvariantCulture, $"Bronze chest opens in {PreHelpers.GetTimeString((int)stats.ChestTimers[0])}");
        Stored.Text = Save.StoppedBecause is { Length: > 0 } stopped ? stopped : StoredRecord();
    }

    /// <summary>"GoldStorage" as "Gold storage".</summary>
    private static string Spaced(eBuilding type) =>
        string.Concat(type.ToString().Select((letter, at) => at > 0 && char.IsUpper(letter) ? " " + char.ToLowerInvariant(letter) : letter.ToString()));

    /// <summary>Read again only when the store holds a new text.</summary>
    private string StoredRecord()
    {
        var text = Preferences.GetString(SaveLoadMap_backup.LocalKey);
        if (!ReferenceEquals(text, _lastStored.Text))
        {
            _lastStored = (text, Describe(text));
        }

        return _lastStored.Told;
    }

    /// <summary>The packaged new kingdom bears a date from before any play, which the load ignores: it has never been saved.</summary>
    private static string WhenSaved(string? savedAt) => savedAt is null
        ? "saved at an unknown time"
        : DateTime.Parse(savedAt, CultureInfo.CurrentCulture).Year <= SaveLoadMap_backup.LastUnplayedYear
            ? "a new kingdom, never saved"
            : "saved " + savedAt;

    private static string Describe(string text)
    {
        if (text == "")
        {
            return "Nothing stored yet";
        }

        try
        {
            var savedAt = (JsonNode.Parse(text)?["StatsData"]?["now"])?.GetValue<string>();
            return string.Create(CultureInfo.InvariantCulture, $"Stored {text.Length:N0} characters of plain JSON, {WhenSaved(savedAt)}");
        }
        catch (Exception fault) when (fault is JsonException or InvalidOperationException or FormatException)
        {
            return "The stored text is not in this save's format";
        }
    }
}

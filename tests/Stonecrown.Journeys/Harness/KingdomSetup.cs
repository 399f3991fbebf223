using System.Text.Json.Nodes;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Stores;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Player.Save;
using Stonecrown.Protocol.Inventory;

namespace Stonecrown.Journeys;

/// <summary>A kingdom to start from: the default one with the tutorial behind it, and whatever is changed here.</summary>
public sealed class KingdomSetup
{
    private const int AfterTheTutorial = 12;
    private const int LastTutorialSection = 11;
    private const float OfferNeverDue = 1e9f;

    private readonly List<Action<SaveRecord>> _changes = [];

    /// <summary>The kingdom gets just the trophies that the level takes.</summary>
    public int Level { get; init; } = 1;

    /// <summary>Stone and gold beyond the kingdom's storage are lost, as in play.</summary>
    public int Stone { get; init; } = StartingBalances.Stone;

    public int Gold { get; init; } = StartingBalances.Gold;

    public int Mana { get; init; } = StartingBalances.Mana;

    /// <summary>How many islands are unlocked, the main one included.</summary>
    public int Islands { get; init; } = 1;

    /// <summary>Adds a building; levels count from 0.</summary>
    public KingdomSetup With(eBuilding type, int level, float x, float z) => With(new SavedObject(type, x, z) { Level = level });

    public KingdomSetup With(SavedObject thing) => Change(record => record.Objects.Add(thing));

    public KingdomSetup With(SavedSite site) => Change(record => record.Sites.Add(site));

    /// <summary>Sets a member of the save's "StatsData".</summary>
    public KingdomSetup With(string member, JsonNode value) => Change(record => record.StatsData![member] = value.DeepClone());

    public KingdomSetup Without(eBuilding type) => Change(record => record.Objects.RemoveAll(thing => thing.Type == type));

    /// <summary>Turns the large rubble into the training ground, as the tutorial does.</summary>
    public KingdomSetup WithTrainingGround(int level = 1) => Change(record =>
    {
        var index = record.Objects.FindIndex(thing => thing.Type == eBuilding.RubbleLarge);
        var rubble = record.Objects[index];
        record.Objects[index] = new SavedObject(eBuilding.SoldiersTraining, rubble.X - 2f, rubble.Z + 2f) { Level = level };
    });

    public KingdomSetup Change(Action<SaveRecord> change)
    {
        _changes.Add(change);
        return this;
    }

    /// <summary>Makes it the running game's local save, written just now.</summary>
    public void Store() => Preferences.Set(SaveCopies.LocalKey, Build().Pack());

    public SaveRecord Build()
    {
        var record = SaveRecord.Default();
        var data = record.StatsData!;
        (data["Level"], data["Stone"], data["Gold"], data["Mana"]) = (Level, Stone, Gold, Mana);
        data["TrophyCount"] = Level > 1 ? (SettingsManager.GetInt("LEVELUP_XPREQUIRED_" + Level) + 999) / 1000 : 0;
        (data["OnBoardingState"], data["OnBoardingSceneState"]) = (AfterTheTutorial, LastTutorialSection);

        // The battle offer is a lesson of its own, which would interrupt every other journey that stays long enough.
        data["NextBattleOffer"] = OfferNeverDue;
        (data["LastDateTime"], record.SavedAt) = (Clock.UtcNow.ToBinary(), Clock.Now);
        foreach (var lesson in TutorialFlags.Early.Concat(TutorialFlags.Late))
        {
            data[lesson.Key] = true;
        }

        for (var island = 0; island < Islands; island++)
        {
            data["IslandUnlocked" + island] = true;
        }

        _changes.ForEach(change => change(record));
        return record;
    }
}

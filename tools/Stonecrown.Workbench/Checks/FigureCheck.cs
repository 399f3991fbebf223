/*
 * Builds the units, dragons, speakers and townsfolk from code and reports what each lacks, then
 * looks up the card pictures and templates in the catalogue. Each figure goes through Faults,
 * which tests its body, its clips and the joints those clips move; units pass through UnitFaults
 * first, which adds the triangle limit. Faults returns only the end of a sentence, such as "has no
 * body", and Problems puts the figure's name in front.
 */
using Stonecrown.Art.Figures.Army;
using Stonecrown.Art.Figures.Dragons;
using Stonecrown.Art.Figures.People;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match.Deploy;
using Stonecrown.Game.Battle.Units.Catalogues;

namespace Stonecrown.Workbench.Checks;

/// <summary>Every unit, person and dragon has a body, the clips that the game asks of it and its pictures; every card has its template.</summary>
internal sealed class FigureCheck : IContentCheck
{
    /// <summary>Troops are drawn by the hundred.</summary>
    private const int MostTroopTriangles = 550;

    private static readonly string[] UnitStates = ["Idle", "Walk", "Attack", "Death", "Celebrate", "Lose"];
    /// <summary>
    /// Asked of dragons from Baby upwards; a younger age needs only Idle.
    /// </summary>
    private static readonly string[] DragonStates = ["Idle", "Fly", "Land", "Aim", "Breathe", "Win", "Lose"];
    private static readonly string[] SpeakerStates = ["Idle", "Talk_Start", "Laugh", "Jump_Start", "Jump", "Panic", "Builder@Sad"];

    /// <summary>
    /// The collection expression runs all its queries before it returns, so an exception from any
    /// Build ends the whole check instead of becoming a problem line.
    /// </summary>
    public IEnumerable<string> Problems(Catalogue content) =>
    [
        .. from kind in Enum.GetValues<UnitFigure>()
           from side in Enum.GetValues<Allegiance>()
           from tier in Enumerable.Range(0, UnitFigures.Tiers)
           from fault in UnitFaults(kind, UnitFigures.Build(kind, side, tier))
           select $"The {side} {kind} of tier {tier} {fault}.",
        .. from breed in DragonBreeds.All.Index()
           from age in Enum.GetValues<DragonAge>()
           from fault in Faults(DragonFigures.Build(age, breed.Index), age >= DragonAge.Baby ? DragonStates : ["Idle"])
           select $"The dragon {breed.Item.Name} ({age}) {fault}.",
        .. from speaker in Enum.GetValues<Speaker>()
           from fault in Faults(Speakers.Build(speaker), SpeakerStates)
           select $"The speaker {speaker} {fault}.",
        .. from model in Enumerable.Range(0, Townsfolk.VillagerCount)
           from fault in Faults(Townsfolk.Villager(model), ["Idle", "Walk"])
           select $"Villager {model} {fault}.",
        .. Faults(Townsfolk.Builder(), ["Hammer"]).Select(fault => $"The builder {fault}."),
        .. from name in CardPictures()
           where content.Find<Picture>(name) is null
           select $"There is no picture \"{name}\".",
        .. from card in BattleUnitInfo.ValidUnitTypes.Add(eBattleUnit.DragonAttack)
           let figure = BattleUnitDataManager.GetBattleUnitData(card)?.SpawnPrefab
           where figure is null || content.Find<Template>(BattleUnitManager.Folder + figure) is null
           select $"The card {card} has no template \"{BattleUnitManager.Folder}{figure}\" in UnitTemplates.",
    ];

    /// <summary>
    /// NumBattleUnits bounds the kinds, so enum members from that value on need no pictures. Each
    /// kind below it needs three, and of the numbered ones only that of the highest tier is looked
    /// for.
    /// </summary>
    private static IEnumerable<string> CardPictures() =>
        from kind in Enum.GetValues<eBattleUnit>()
        where kind < eBattleUnit.NumBattleUnits
        from name in (string[])[$"UpgradeLevels/{kind}", $"UpgradeLevels/128/{kind}_Grey",
            $"NewUpgradeLevels/{kind}/{kind}_lvl{UnitFigures.Tiers}"]
        select "Prefabs/BattleUnits/GUI/" + name;

    private static IEnumerable<string> UnitFaults(UnitFigure kind, Node figure)
    {
        // Sums all meshes in the tree, so a troop made of several parts is measured as a whole.
        var triangles = figure.AllInTree<MeshView>().Sum(view => view.Mesh.TriangleCount);
        // A ManaBomb is asked for no clips, but its body and joints are still tested.
        var faults = Faults(figure, kind == UnitFigure.ManaBomb ? [] : UnitStates);
        // The comparison relies on the order of UnitFigure: only kinds declared with a value below
        // Ballista count as troops. Exactly 550 triangles pass and 551 are reported.
        return kind < UnitFigure.Ballista && triangles > MostTroopTriangles ? faults.Append($"has {triangles} triangles") : faults;
    }

    private static IEnumerable<string> Faults(Node figure, string[] states)
    {
        if (MeshView.BoundsOf(figure).IsEmpty)
        {
            yield return "has no body";
        }

        // Without an animator the lookup gives null, which is not true, so each requested state is
        // reported as missing.
        foreach (var state in states.Where(state => figure.Get<Animator>()?.Graph.Has(state) != true))
        {
            yield return $"has no clip \"{state}\"";
        }

        // An animator passes over joints that it can't find, so a misspelt name would only show as a stiff limb.
        var keyed = figure.Get<Animator>()?.Graph.States.SelectMany(state => state.Clip.Tracks).Select(track => track.Joint) ?? [];
        // Distinct reports a joint once, however many clips move it.
        foreach (var joint in keyed.Distinct().Where(joint => figure.Descendant(joint) is null))
        {
            yield return $"lacks the joint \"{joint}\" that its clips move";
        }
    }
}

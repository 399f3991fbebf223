/*
 * On start, reads the packaged competition list through KitList and writes the first four
 * descriptions into the labels, unless ApartOnly refuses because the screen is outside a world
 * apart.
 */
using System.Collections.Frozen;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Text;

namespace Stonecrown.Game.Kit.Menus;

/// <summary>The kit's competitions: four descriptions, and nothing to enter yet.</summary>
public sealed class CompetitionMenu : Component
{
    public const int competitionsNo = 4;

    private static readonly FrozenSet<string> CompetitionKeys = new[]
    {
        "Name", "Description", "Time", "ObjPrereq", "GoldSpent", "ManaSpent", "CrystalSpent", "ObjSpent", "ObjAmount",
        "Obj2Spent", "Obj2Amount", "Obj3Spent", "Obj3Amount", "XPAward", "GoldAward", "ManaAward", "SuccessChance",
    }.ToFrozenSet();

    /// <summary>The packaged competition list.</summary>
    public string CompetitionsXML { get; set; } = "Competitions";

    public List<IReadOnlyDictionary<string, string>> competitions { get; private set; } = [];

    /// <summary>
    /// Must hold at least four labels before OnStart runs, since UpdateLabels writes to positions 0
    /// to 3.
    /// </summary>
    public List<Label> Descriptions { get; } = [];

    protected override void OnStart()
    {
        if (ApartOnly.Refuses(this))
        {
            return;
        }

        GetCompetitions();
        UpdateLabels();
    }

    private void GetCompetitions() => competitions = KitList.Read(KitList.Packaged(CompetitionsXML), "Competition", CompetitionKeys);

    private void UpdateLabels()
    {
        // The list must supply at least four competitions, each with a "Description"; a missing
        // entry or key throws.
        for (var i = 0; i < competitionsNo; i++)
        {
            Descriptions[i].Text = competitions[i]["Description"];
        }
    }
}

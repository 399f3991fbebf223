/*
 * Lists the people for viewing: every villager, a close-up of every speaker, and strips of their
 * animation clips. Villagers and speakers are counted from VillagerCount and the enum, so new ones
 * appear unasked. The enemy officer needs an entry of his own because Speakers.Build defaults to
 * the player's side.
 */
using Stonecrown.Art.Figures.Army;
using Stonecrown.Art.Figures.Rigging;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Art.Figures.People;

internal sealed class PeopleExhibits : IExhibitor
{
    public IEnumerable<Exhibit> Exhibits() =>
    [
        .. from model in Enumerable.Range(0, Townsfolk.VillagerCount)
           select new Exhibit("People", $"Villager {model}", () => Townsfolk.Villager(model).Posed()) { Yaw = 160f, Pitch = 20f },
        .. from speaker in Enum.GetValues<Speaker>()
           select CloseUp(speaker.ToString(), () => Speakers.Build(speaker)),
        CloseUp("Enemy officer", () => Speakers.Build(Speaker.Officer, Allegiance.Enemy)),
        .. Posing.Strips("PeopleClips", () => Townsfolk.Villager(0), Townsfolk.Strolling, 2.8f),
        .. Posing.Strips("PeopleClips", Townsfolk.Builder, Townsfolk.Working, 3.4f),
        .. Posing.Strips("PeopleClips", () => Speakers.Build(Speaker.Officer), Speakers.Acting, 4.2f, facing: 170f),
    ];

    /// <summary>
    /// Takes a function, not a node, so that listing the exhibits builds no figures.
    /// </summary>
    private static Exhibit CloseUp(string label, Func<Node> build) =>
        new("People", label, () => build().Posed()) { Yaw = 165f, Pitch = 6f, Size = new(518f) };
}

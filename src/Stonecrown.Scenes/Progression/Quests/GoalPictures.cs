/*
 * Registers a catalogue picture for each quest goal by giving an existing icon a second name.
 * Register flattens the table, so an icon that serves several goals is added once for each of
 * them.
 */
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Game.Progression.Quests;

namespace Stonecrown.Scenes.Progression.Quests;

/// <summary>The picture of each kind of goal, under the name of its sub-type.</summary>
internal sealed class GoalPictures : IContentPack
{
    private static readonly (string Icon, string[] Goals)[] Icons =
    [
        ("Hammer", ["BUILD", "BUILD_NEW"]),
        ("Move", ["MOVE", "MOVE_NEW"]),
        ("Rotate", ["ROTATE", "ROTATE_NEW"]),
        ("Upgrade", ["UPGRADE"]),
        ("Sword", ["UPGRADEBATTLEUNIT"]),
        ("Builder", ["TRAIN"]),
        ("Wheel", ["GAMINGGROTTO"]),
        ("Battle", ["BATTLEISLAND", "PVP"]),
        ("Might", ["ARMYMIGHT"]),
        ("Population", ["POPULATION"]),
        ("Crown", ["DRAGONLEVEL"]),
        ("Trophy", ["TROPHIES"]),
        ("Soldier", ["TRAINUNIT"]),
        ("Axe", ["HARVESTRESOURCE"]),
        ("Map", ["CAMPAIGN"]),
        ("DailyBattle", ["DAILYBATTLE"]),
        ("Like", ["LIKEISLAND"]),

        // No goal has this one; the news uses it.
        ("Bolt", ["POWERUP"]),
    ];

    public void Register(Catalogue content)
    {
        foreach (var (icon, goal) in Icons.SelectMany(entry => entry.Goals.Select(goal => (entry.Icon, goal))))
        {
            // The prefix is QuestRow's own constant, so both sides agree on the key. "Battle", for
            // example, is added under the prefix plus BATTLEISLAND and again under the prefix plus
            // PVP.
            content.AddPicture(QuestRow.GoalPictures + goal, content.Find<Picture>(icon)!);
        }
    }
}

/*
 * Makes the pictures that the screens show for cards, workers, speakers and dragons, and registers
 * each under every name it goes by. All pairs pictures with names, and Register walks the pairs
 * and adds the same picture object once per name, so aliases share one picture. Pictures hold
 * functions that build their model or drawing, so listing them builds no figures. Every
 * DragonRarity needs at least one breed, because the egg for a rarity is that of the first breed
 * found and First throws when there is none.
 */
using Stonecrown.Art.Figures.Army;
using Stonecrown.Art.Figures.Dragons;
using Stonecrown.Art.Figures.People;
using Stonecrown.Art.Figures.Rigging;
using Stonecrown.Art.Icons;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Art.Figures.Portraits;

/// <summary>Files the pictures of cards, workers, speakers and dragons under the names that the screens load them by.</summary>
public sealed class FigurePortraits : IContentPack
{
    private const string Units = "Prefabs/BattleUnits/GUI/";
    private const string Powers = "Prefabs/DragonPowers/GUI/UpgradeLevels/";
    private const string Workers = "Prefabs/Characters/GUI/";
    private const float ThreeQuarters = 155f;

    /// <summary>
    /// Several cards may show one figure: "SoldierUnit" and the enum's own "Soldier" both lead to
    /// Soldier. All groups the table by figure, so both become names of the same pictures.
    /// </summary>
    private static readonly (string Card, UnitFigure Figure)[] FigureCards =
    [
        ("SoldierUnit", UnitFigure.Soldier), ("ArcherUnit", UnitFigure.Archer), ("MageUnit", UnitFigure.Mage), ("OgreUnit", UnitFigure.Ogre),
        ("DwarfUnit", UnitFigure.Dwarf), .. Enum.GetValues<UnitFigure>().Select(figure => (figure.ToString(), figure)),
    ];

    /// <summary>
    /// These names serve twice: with "DragonPower" in front they are cards, and alone they are
    /// icons that SpellPictures also files under the Powers path.
    /// </summary>
    private static readonly string[] PowerIcons = ["SpeedBoost", "StrengthBoost", "Invincible", "FreezeEnemy", "SlowEnemy"];

    /// <summary>Spells have no body to portray, so their cards show their icons.</summary>
    private static readonly (string Card, string Icon)[] SpellCards =
        [("PoisonSpell", "Poison"), ("DragonAttack", "DragonAttack"), .. PowerIcons.Select(icon => ("DragonPower" + icon, icon))];

    private static readonly (string Kind, Speaker Sitter)[] WorkerKinds =
        [("Builders", Speaker.Builder), ("Dwarves", Speaker.Dwarf), ("Mages", Speaker.Mage), ("Soldiers", Speaker.Officer)];

    /// <summary>
    /// Builds the name under which All files a dragon, so callers should use it rather than spell
    /// out the pattern. Skin is an index into DragonBreeds.All.
    /// </summary>
    public static string DragonName(DragonAge age, int skin) => $"Dragons/{age}/{skin}";

    /// <summary>Every picture with its names; most go by several.</summary>
    internal static IEnumerable<(Picture Picture, string[] Names)> All() =>
    [
        .. FigureCards.GroupBy(card => card.Figure, card => card.Card).SelectMany(cards => UnitPictures(cards.Key, [.. cards])),
        .. SpellCards.SelectMany(spell => SpellPictures(spell.Card, spell.Icon)),
        .. from worker in WorkerKinds
           select Named(Bust(worker.Sitter, "Idle"), Workers + worker.Kind, $"{Workers}PopPanel{worker.Kind}"),
        .. from speaker in Enum.GetValues<Speaker>()
           from pose in ((string Suffix, string State)[])[("", "Talk"), ("2", "Cheer")]
           select Named(Bust(speaker, pose.State), $"Speakers/Intro{speaker}{pose.Suffix}"),
        .. from rarity in Enum.GetValues<DragonRarity>()
           let skin = DragonBreeds.All.Index().First(breed => breed.Item.Rarity == rarity).Index
           select Named(Dragon(DragonAge.Egg, skin), $"Dragons/Egg/{rarity}"),
        .. from age in (DragonAge[])[DragonAge.Egg, DragonAge.Baby, DragonAge.Adult]
           from skin in Enumerable.Range(0, DragonBreeds.All.Count)
           select Named(Dragon(age, skin), DragonName(age, skin)),
    ];

    public void Register(Catalogue catalogue)
    {
        foreach (var (picture, names) in All())
        {
            foreach (var name in names)
            {
                catalogue.AddPicture(name, picture);
            }
        }
    }

    private static (Picture, string[]) Named(Picture picture, params string[] names) => (picture, names);

    private static string[] CardNames(string card) => [$"{Units}UpgradeLevels/{card}", $"{Units}UpgradeLevels/128/{card}"];

    /// <summary>
    /// Tiers count from 0 but names from 1, so tier 0 of "Archer" ends in "Archer/Archer_lvl1".
    /// </summary>
    private static string TierName(string card, int tier) => $"{Units}NewUpgradeLevels/{card}/{card}_lvl{tier + 1}";

    /// <summary>
    /// The plain card and its grey twin both show tier 1, while the numbered names get a picture
    /// for each tier.
    /// </summary>
    private static IEnumerable<(Picture, string[])> UnitPictures(UnitFigure figure, string[] cards) =>
    [
        Named(Unit(figure, 1), [.. cards.SelectMany(CardNames)]),
        Named(Unit(figure, 1, isGrey: true), [.. cards.SelectMany(CardNames).Select(name => name + "_Grey")]),
        .. Enumerable.Range(0, UnitFigures.Tiers).Select(tier => Named(Unit(figure, tier), [.. cards.Select(card => TierName(card, tier))])),
    ];

    private static IEnumerable<(Picture, string[])> SpellPictures(string card, string icon)
    {
        // Only the dragon powers have the extra name; "Poison" and "DragonAttack" are not in
        // PowerIcons and keep the two card names.
        string[] names = PowerIcons.Contains(icon) ? [.. CardNames(card), $"{Powers}{icon}/{icon}"] : CardNames(card);
        // A spell looks the same at every tier, so one picture takes all the tier names as well.
        yield return Named(new VectorPicture(() => IconPack.Svg(icon)),
            [.. names, .. Enumerable.Range(0, UnitFigures.Tiers).Select(tier => TierName(card, tier))]);
        // Built from names, which leaves the tiers out, so the tier names have no grey version, as
        // with units.
        yield return Named(new VectorPicture(() => GreySvg.From(IconPack.Svg(icon))), [.. names.Select(name => name + "_Grey")]);
    }

    /// <summary>
    /// The yaw depends on the order of UnitFigure: those declared before Ballista face 165 degrees
    /// and the rest 145, with the archer as an exception at 205. Inserting or moving a figure in
    /// the enum can therefore turn its portrait.
    /// </summary>
    private static ModelPicture Unit(UnitFigure figure, int tier, bool isGrey = false) =>
        new(() => UnitFigures.Build(figure, tier: tier).Posed())
        {
            Yaw = figure switch { UnitFigure.Archer => 205f, < UnitFigure.Ballista => ThreeQuarters + 10f, _ => ThreeQuarters - 10f },
            Pitch = 12f,
            IsGrey = isGrey,
        };

    /// <summary>
    /// The frame is centred by hand to suit each height, lower for the dwarf and the builder, and
    /// is taller for the mage to leave room for his pointed hat. State names a state of
    /// Speakers.Acting.
    /// </summary>
    private static ModelPicture Bust(Speaker speaker, string state) => new(() => Speakers.Build(speaker).Posed(state))
    {
        Yaw = ThreeQuarters + 12f,
        Pitch = 4f,
        Focus = Box.Around(new(0f, speaker switch { Speaker.Dwarf => 1.75f, Speaker.Builder => 2.2f, _ => 2.6f }, 0f),
            new(2.8f, speaker == Speaker.Mage ? 3.3f : 2.9f, 0.2f)),
    };

    /// <summary>
    /// An adult is too large to show whole at this size, so the picture closes in on a box high up
    /// and towards the front; eggs and babies get no box.
    /// </summary>
    private static ModelPicture Dragon(DragonAge age, int skin) => new(() => DragonFigures.Build(age, skin).Posed())
    {
        Yaw = age == DragonAge.Adult ? ThreeQuarters + 6f : ThreeQuarters,
        Pitch = 8f,
        Focus = age == DragonAge.Adult ? Box.Around(new(0f, 6.9f, 1.9f), new(5f, 5.6f, 1f)) : null,
    };
}

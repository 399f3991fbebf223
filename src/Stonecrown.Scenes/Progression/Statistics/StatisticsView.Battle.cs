/*
 * Lays out the battle page of the statistics panel and hands each changing widget to the
 * PanelStatsManager, which holds them for later updates. BattlePage first stores the picture paths
 * on the manager, then builds its rows from top to bottom. TroopTable reads those paths back to
 * decide how many columns it needs, so the paths have to be set first. The numbers themselves are
 * not filled in here: the labels start without text.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Progression.Statistics;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Progression.Statistics;

internal sealed partial class StatisticsView
{
    /// <summary>
    /// An upper limit: Take yields fewer if ValidUnitTypes is shorter, and the troop table shrinks
    /// with it.
    /// </summary>
    private const int Troops = 8;

    private static Column BattlePage(PanelStatsManager screen)
    {
        // Has to come before TroopTable is called below, which makes a portrait and two labels for
        // each path. The unit's name appears twice in a path, as folder and as file stem, followed
        // by _lvl1.
        screen.UnitPictures = [.. BattleUnitInfo.ValidUnitTypes.Take(Troops).Select(unit => $"Prefabs/BattleUnits/GUI/NewUpgradeLevels/{unit}/{unit}_lvl1")];
        screen.PowerPictures = ["SpeedBoost", "StrengthBoost", "Invincible", "FreezeEnemy"];
        screen.NoFavouritePicture = "Help";
        return new Column(spacing: 10f)
        {
            new Row(spacing: 14f)
            {
                (screen.BattlesWon = new Label(Theme.Heading) { Colour = Theme.Good }),
                (screen.WinRatio = new Bar(Theme.Green, 34f, "Trophy").Growing()),
                (screen.BattlesLost = new Label(Theme.Heading) { Colour = Theme.Bad }),
            },
            new Row
            {
                Figure("Battle", "STATS_BATTLES", screen.BattlesPlayed = Count()),
                Figure("Crown", "STATS_PERFECT_WINS", screen.PerfectWins = Count()),
                Figure("Skull", "STATS_KILLS", screen.TotalKills = Count()),
                Figure("Fire", "STATS_DRAGON_ATTACKS", screen.DragonAttacks = Count()),
                Figure("Bolt", "STATS_DRAGON_POWERS", screen.DragonPowersUsed = Count()),
            },
            TroopTable(screen),
            new Row(spacing: 10f)
            {
                Favourite("STATS_FAVOURITE_UNIT", screen.FavouriteUnitPicture = new Portrait(80f, 80f), screen.FavouriteUnitName = Count()),
                Favourite(
                    "STATS_FAVOURITE_POWER",
                    screen.FavouritePowerPicture = new Portrait(80f, 80f),
                    screen.FavouritePowerName = Count(),
                    screen.FavouritePowerCount = Count()),
            },
        };
    }

    private static Card TroopTable(PanelStatsManager screen)
    {
        // The cells have a fixed width of 84 while the heading takes the rest, so the columns of
        // three separate rows line up. The empty Stack in the first row holds the heading's place
        // above the captions.
        static Row Line(Widget heading, IEnumerable<Widget> cells) => new() { heading.Growing(), cells.Select(cell => new Stack { cell }.Sized(84f)) };

        // One new label for each picture, in the same order, so index i means the same unit in
        // UnitPictures, Placements and Kills.
        screen.Placements = [.. screen.UnitPictures.Select(_ => Count())];
        screen.Kills = [.. screen.UnitPictures.Select(_ => Count())];
        return new Card
        {
            Line(new Stack(), screen.UnitPictures.Select(picture => new Portrait(76f, 76f, Content.Load<Picture>(picture)))),
            Line(new Text("STATS_PLACED", align: Align.Start), screen.Placements),
            Line(new Text("STATS_DEFEATED", align: Align.Start), screen.Kills),
        }.Set(card => card.Spacing = 4f);
    }

    /// <summary>
    /// The labels stand side by side under the caption: the favourite unit passes a name alone, the
    /// favourite power a name and a count.
    /// </summary>
    private static ListRow Favourite(string captionKey, Image picture, params Label[] name) => new ListRow
    {
        picture,
        new Column(spacing: 0f, align: Align.Start) { new Text(captionKey, Theme.Small), new Row { name } },
    }.Growing();
}

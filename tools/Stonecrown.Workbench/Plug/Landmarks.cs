using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Player.Save;
using Stonecrown.Journeys;

namespace Stonecrown.Workbench.Plug;

/// <summary>
/// Where a player clicks, in a window of one size, to set out for an arena battle, to collect the mines in view and to upgrade a
/// building that the kingdom shows as it opens. They are found by playing the same kingdom once without a window, since
/// the real game can be seen only as pixels. The game counts its heights from the bottom.
/// </summary>
/// <param name="Cards">The hand's cards in a battle, and <paramref name="Field"/> places on the player's half to drop them.</param>
/// <param name="Surrender">The battle's surrender button, and the one that confirms it.</param>
internal sealed record Landmarks(
    (int X, int Y)[] ToBattle, (int X, int Y)[] Mines, (int X, int Y)[] Upgrade, (int X, int Y)[] Cards, (int X, int Y)[] Field, (int X, int Y)[] Surrender)
{
    /// <summary>Squares on the player's half of the lane, along and across it.</summary>
    private static readonly (float X, float Z)[] Drops = [(40f, 64f), (46f, 56f), (46f, 72f), (36f, 60f), (50f, 66f)];

    public static Landmarks Learn((int Width, int Height) size, KingdomSetup kingdom)
    {
        (int X, int Y) Pixel(Vector2 point) => ((int)MathF.Round(point.X), (int)MathF.Round(size.Height - point.Y));
        using var game = new Playthrough(screenSize: new Vector2(size.Width, size.Height));
        game.StartInBase(kingdom);
        game.Wait(2f);
        game.WaitUntil(() => Bubbles().Any());
        var mines = Bubbles().Select(Pixel).ToArray();
        var upgrade = UpgradeRoad(game).Select(Pixel).ToArray();
        game.Press(Key.Escape);
        game.Wait(1f);
        var battle = Pixel(game.Reach(GuiManager.Instance.BattleButton));
        game.OpenHub();
        var arena = Pixel(game.Reach(game.Find("Tabs/HUB_ARENA")));
        game.Click("Tabs/HUB_ARENA");
        var fight = Pixel(game.Reach(game.Find("ArenaPage/HUB_FIGHT")));
        game.Click("ArenaPage/HUB_FIGHT");
        var (cards, field, surrender) = BattleRoad(game, Pixel);
        return new([battle, arena, fight], mines, upgrade, cards, field, surrender);
    }

    /// <summary>The search finds the CPU in the end; the hand is read once the fight has begun.</summary>
    private static ((int X, int Y)[] Cards, (int X, int Y)[] Field, (int X, int Y)[] Surrender) BattleRoad(Playthrough game, Func<Vector2, (int X, int Y)> pixel)
    {
        game.WaitUntil(() => Scene.Current.Name == BattleSetup.BattleScene, seconds: 90f);
        game.WaitForPhase(PVPGameManager.ePVPGameState.InProgress, seconds: 90f);
        game.WaitForHand();
        var cards = Journeys.Cards.Hand.Select(card => pixel(game.Reach(card.Card))).ToArray();
        var field = Drops.Select(drop => pixel(game.OnScreen(new Vector3(drop.X + 0.5f, 0f, drop.Z + 0.5f)))).ToArray();
        var surrender = pixel(game.Reach(game.Find("BattleTools/Surrender")));
        game.Click("BattleTools/Surrender");
        (int X, int Y)[] surrendering = [surrender, pixel(game.Reach(game.Find("ConfirmSurrender")))];
        return (cards, field, surrendering);
    }

    /// <summary>The bubbles over the mines in view, each where a click reaches it.</summary>
    private static IEnumerable<Vector2> Bubbles() => Ui.Shown()
        .Where(widget => widget.Name is "CollectStone" or "CollectGold" or "CollectMana" && Ui.TopAt(widget.ScreenCentre)?.IsWithin(widget) == true)
        .Select(widget => widget.ScreenCentre);

    /// <summary>A building in plain view that can be upgraded now, its upgrade button, and the button that starts the work.</summary>
    internal static IEnumerable<Vector2> UpgradeRoad(Playthrough game)
    {
        var inView = Scene.All<BuildingSelector>().Where(building => building is { InConstruction: false, bIsHiddenForUpgrading: false } && new SavedObject(building.BuildingType, 0f, 0f).IsBuilding)
            .Select(building => Camera.Main!.WorldToScreen(building.Node.Position + Vector3.UnitY))
            .Where(seen => seen.Z > 0f && Rect.Between(Screen.Size * 0.15f, Screen.Size * 0.85f).Contains(seen.XY) && Ui.TopAt(seen.XY) is null)
            .Select(seen => seen.XY).ToList();
        foreach (var building in inView)
        {
            game.ClickAt(building);
            game.Wait(0.5f);
            if (game.Shows("SelectionBar") && game.Shows("BAR_UPGRADE"))
            {
                var upgrade = game.Reach(game.Find("BAR_UPGRADE"));
                game.ClickAt(upgrade);
                game.Wait(0.8f);
                if (game.Shows("StartUpgrade") && game.Find("StartUpgrade").CanInteract)
                {
                    return [building, upgrade, game.Reach(game.Find("StartUpgrade"))];
                }
            }

            game.Press(Key.Escape);
            game.Press(Key.Escape);
        }

        throw new InvalidOperationException("No building in view can be upgraded.");
    }
}

/*
 * Plays cards from the player's hand onto the field and checks what is spawned, what is paid,
 * which card comes next and how the ghost of a held card behaves. Begin comes first in each test:
 * it reaches a battle with an empty CPU deck and waits until the hand is dealt. From there the
 * tests mostly use input through the Playthrough, holding, carrying and releasing a card, and in a
 * few places call BattleUnitCreator or the match directly. The allowance bar decides which cards
 * can be drawn and is what a placement pays from, so several tests overwrite it before they act.
 */
using Stonecrown.Engine.Collision;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Battle.Flow.Replay;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Match.Cameras;
using Stonecrown.Game.Battle.Match.Deploy;
using Stonecrown.Game.Battle.Match.Deploy.Hand;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Journeys;

namespace Stonecrown.Scenes.Tests;

public sealed class DeploymentTests : IDisposable
{
    private readonly Playthrough _game = new();

    private static PVPGameManager Match => PVPGameManager.Instance;

    private static PVPBattleUnitsManager Army => PVPBattleUnitsManager.Instance;

    /// <summary>The cards played so far, which wait in the queue until the fight begins.</summary>
    private static List<PVPEvent> Played => Match.m_SpawnEvents.FindAll(spawn => spawn.isLocalPlayer);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ADropSpawnsOnTheGridPaysOnceAndDealsTheNextCard()
    {
        Begin();
        // Both are read before the play, because the drop moves the next card into slot 1.
        var (kind, next) = (Cards.Kinds[1], BattleUnitScrollListManager.Instance.m_NextCardIcon.Name);
        // The bar holds exactly the card's price, so one payment leaves 0 and the next card can be
        // compared along with it.
        Army.m_PlacementAllowanceBar = Army.CostOf(kind);
        _game.PlayCard(1, 41f, 51f);

        var spawn = Assert.Single(Played);
        // The drop at (41, 51) is pulled to the grid point (40, 50).
        Assert.Equal((new Vector3(40f, 0f, 50f), BattleUnitDataManager.GetBattleUnitIndex(kind)), (spawn.Position, spawn.battleUnitDataIndex));
        Assert.Equal((0f, next), (Cards.Allowance, Cards.Kinds[1].ToString()));
        Assert.DoesNotContain(Army.m_GlowImages, marker => marker.Active);
    }

    [Fact]
    public void ConfirmingByATapPaysTooAndTheDropThatFollowsDoesNothing()
    {
        Begin();
        var left = Cards.Allowance - Army.CostOf(Cards.Kinds[0]);
        _game.HoldCard(Cards.Hand[0].Card, 40f, 60f);
        // OK places and pays for the card while the finger is still down. The move and release
        // that follow must find nothing left to drop, or a second spawn and a second payment would
        // show below.
        Assert.True(BattleUnitCreator.Instance.OK());
        _game.CarryCardTo(44f, 60f);
        _game.Release();

        Assert.Single(Played);
        Assert.Equal(left, Cards.Allowance);
    }

    /// <summary>A ghost waits under no finger only when code has made it, so the test makes it.</summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void ATapConfirmsAWaitingGhostOnlyWhenItBeginsAndEndsOnTheSameKindOfPlace(bool fromGhost, bool toGhost, bool places)
    {
        Begin();
        var creator = BattleUnitCreator.Instance;
        creator.OnBuild(Cards.Kinds[0], 0);
        creator.MovingPad.Node.Position = new Vector3(40f, 0f, 60f);
        _game.Step(2);

        // Just inside and just outside the ghost's right-hand edge: near enough together for a tap.
        var edge = _game.OnScreen(new Vector3(40f, 2f, 60f));
        // Moves right one pixel at a time until the ray no longer meets the ghost, which gives its
        // edge on screen whatever the camera's view.
        while (IsOnGhost(edge))
        {
            edge.X++;
        }

        var (inside, outside) = (edge - new Vector2(6f, 0f), edge + new Vector2(6f, 0f));
        var input = _game.World.Input;
        input.MoveMouse(fromGhost ? inside : outside);
        input.PressButton(MouseButton.Left);
        // Frames pass between press, move and release so that the game sees them as separate
        // events.
        _game.Step(3);
        input.MoveMouse(toGhost ? inside : outside);
        _game.Step(2);
        input.ReleaseButton(MouseButton.Left);
        _game.Step(4);

        Assert.Equal(places, Played.Count == 1);
        // A confirmed ghost is let go, so the creator has no selected unit; in the other cases the
        // ghost is still waiting.
        Assert.Equal(places, creator._selectedBattleUnit is null);
    }

    /// <summary>
    /// A card that must stand in the player's half shows that half; poison and the mana bomb, which may land anywhere, show
    /// the whole lane; the breath and the dragon powers show no area, only their own ring.
    /// </summary>
    [Theory]
    [InlineData(eBattleUnit.SoldierUnit, "OwnArea")]
    [InlineData(eBattleUnit.Ballista, "OwnArea")]
    [InlineData(eBattleUnit.PoisonSpell, "WholeLane")]
    [InlineData(eBattleUnit.ManaBomb, "WholeLane")]
    [InlineData(eBattleUnit.DragonAttack, null)]
    [InlineData(eBattleUnit.DragonPowerFreezeEnemy, null)]
    public void ADraggedCardShowsTheAreaWhereItMayBeDropped(eBattleUnit kind, string? area)
    {
        Begin();
        var creator = BattleUnitCreator.Instance;
        creator.OnBuild(kind, 0);
        _game.Step(2);
        var shown = new[] { creator._deploymentIndicator, creator._deploymentIndicator2 }.Where(indicator => indicator.ActiveInScene).Select(indicator => indicator.Name);
        // A null area expects an empty list, so neither indicator may be on; otherwise exactly the
        // named one is.
        Assert.Equal(area is null ? [] : [area], shown);
        creator.Cancel();
        _game.Step();
        Assert.False(creator._deploymentIndicator.ActiveInScene || creator._deploymentIndicator2.ActiveInScene);
    }

    [Fact]
    public void ASecondCardIsRefusedAndDoesNotChangeWhichSlotRefills()
    {
        Begin();
        var before = Cards.Kinds;
        _game.HoldCard(Cards.Hand[0].Card, 40f, 60f);
        // Slot 0 is in the air while slot 2 is asked for. If the refused call overwrote the
        // remembered slot, the release would refill slot 2 and leave slot 0 as it was.
        Assert.False(Match.OnUnitCreate(before[2], 2));
        _game.Release();

        Assert.NotEqual(before[0], Cards.Kinds[0]);
        Assert.Equal(before[1..], Cards.Kinds[1..]);
    }

    [Fact]
    public void ACardThatIsTooDearLockedOrUnchargedStaysWhereItIs()
    {
        Begin();
        AssertCannotDraw(_game.Find("DragonBreath"));

        Army.m_PlacementAllowanceBar = Army.CostOf(Cards.Kinds[0]) - 0.1f;
        AssertCannotDraw(Cards.Hand[0].Card);

        // With plenty of allowance again, only the selection lock, set to the kind in slot 1, can
        // hold slot 0 back.
        Army.m_PlacementAllowanceBar = 20f;
        Army.SetAllowSingleItemSelectionOnly(true, (int)Cards.Kinds[1]);
        AssertCannotDraw(Cards.Hand[0].Card);
        Assert.Equal([false, true, false, false], Cards.Hand.Select(Cards.IsReady));
    }

    [Fact]
    public void ACardInTheAirComesBackWhenTheWindowOrTheBattleIsLost()
    {
        Begin();
        var allowance = Cards.Allowance;
        _game.HoldCard(Cards.Hand[0].Card, 40f, 60f);
        // Letting go of all input at once is not a drop: the ghost must vanish without placing
        // anything.
        _game.World.Input.ReleaseAll();
        _game.Step(4);
        Assert.Null(Cards.Ghost);

        _game.HoldCard(Cards.Hand[0].Card, 40f, 60f);
        Assert.NotNull(Cards.Ghost);
        // Placement is turned off while the card is in the air, so the release must give the card
        // back, with nothing spawned and nothing paid.
        Match.m_bPlacementValid = false;
        _game.Release();

        Assert.Empty(Played);
        Assert.Equal(allowance, Cards.Allowance);
        Assert.True(Cards.IsReady(Cards.Hand[0]));
    }

    [Fact]
    public void AGhostIsRedUntilItIsClearOfEveryObstacle()
    {
        Begin();
        // Both rocks touch the footprint at X 40, one from each side. Destroying the first must
        // leave the ghost red, which a footprint that forgot its obstacles at the first one to go
        // would get wrong.
        Node[] rocks = [.. new[] { 39f, 41f }.Select(x =>
            Scene.Add(new Node { Layer = Layers.TreeCollidable }.At(x, 1f, 60f).With(new Collider(new Vector3(2f)))))];
        _game.HoldCard(Cards.Hand[0].Card, 40f, 60f);
        var footprint = Cards.Ghost!.Collider;
        foreach (var rock in rocks)
        {
            Assert.Equal((false, true), (footprint.IsPlaceable, footprint.IsCurrentlyColliding()));
            rock.Destroy();
            _game.Step(4);
        }

        Assert.Equal((true, false), (footprint.IsPlaceable, footprint.IsCurrentlyColliding()));
    }

    [Fact]
    public void AShortForceDealsWhatItHasAndOnlyItsSpellsLeaveThePlayersEnd()
    {
        Begin(force: [0, -1, 8, -1, -1, -1, -1, -1]);
        Assert.Equal([eBattleUnit.SoldierUnit, eBattleUnit.DragonPowerSpeedBoost], Cards.Kinds.Order());

        // X 56 is beyond the player's half, so the soldiers are refused, while the spell may go as
        // far as 90. That leaves row 8 as the single card played.
        _game.PlayCard(eBattleUnit.SoldierUnit, 56f);
        _game.PlayCard(eBattleUnit.DragonPowerSpeedBoost, 90f);
        Assert.Equal(8, Assert.Single(Played).battleUnitDataIndex);
    }

    [Fact]
    public void TheAllowanceWaitsForTheFightAndFillsFasterAtItsEnd()
    {
        Begin();
        Assert.Equal(0f, GainInASecond());

        _game.WaitUntil(() => Army.m_bPlacementAllowanceBarActive);
        Assert.Equal(SettingsManager.GetFloat("PVP_PLACEMENTALLOWANCEBAR_REPLENISHMENTSPEED"), GainInASecond(), 0.01f);

        // Setting the timer brings on the faster rate without playing the battle out.
        Match.m_BattleDurationTimer = 30f;
        Assert.Equal(SettingsManager.GetFloat("PVP_FASTPLACEMENTALLOWANCEBAR_REPLENISHMENTSPEED"), GainInASecond(), 0.01f);
    }

    /// <summary>
    /// True only if the nearest thing the ray meets carries a unit's collider; a ray that meets
    /// nothing counts as a miss.
    /// </summary>
    private static bool IsOnGhost(Vector2 pixel) =>
        Physics.Cast(Camera.Main!.ScreenToRay(pixel), 1000f)?.Node.Get<BattleUnitCollider>() is not null;

    /// <summary>
    /// A null force keeps the record's own army. In a given force, -1 leaves a slot empty.
    /// </summary>
    private void Begin(int[]? force = null)
    {
        var setup = new BattleSetup { CpuDeck = [], Change = record => record.m_MaxBattleUnits = force ?? record.m_MaxBattleUnits };
        _game.StartInBase();
        _game.StartBattle(setup);
        _game.WaitForHand();
    }

    private float GainInASecond()
    {
        // Starting from an empty bar makes the reading after one second the gain itself, and keeps
        // a full bar from hiding it.
        Army.m_PlacementAllowanceBar = 0f;
        _game.Wait(1f);
        return Cards.Allowance;
    }

    private void AssertCannotDraw(Widget card)
    {
        // A refused drag must not be taken for a drag of the view either, so the camera's
        // destination is noted before the card is touched and compared after the release.
        var view = PVPCameraHub.Instance.destPosition;
        _game.HoldCard(card, 40f, 60f);
        Assert.Null(Cards.Ghost);
        _game.Release();
        Assert.Equal(view, PVPCameraHub.Instance.destPosition);
    }
}

/*
 * Checks the two moving pointers of the tutorials: an arrow that bobs about its place, and a hand
 * that travels from a card to a spot in the world. The arrow tests compare its position with a
 * sine wave whose phase is kept in StartRot. The hand tests first pin down how screen positions
 * map to the hand's own frame, and then follow one whole trip frame by frame. AddHand puts the
 * hand on a canvas in the current scene, so the TestWorld comes first.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Game.Tutorial.Cutscenes;
using Stonecrown.Testing;

namespace Stonecrown.Game.Tests;

public sealed class PointerCueTests
{
    [Fact]
    public void APointerBobsFourteenUnitsAlongTheWayItPoints()
    {
        using var game = new TestWorld();
        var arrow = new PulseArrow();
        var node = new Node("Arrow") { arrow };
        // Turned a quarter about Z, the arrow points along Y, so the whole swing must show in Y
        // and none of it in X.
        node.LocalAngles = new Vector3(0f, 0f, 90f);
        Scene.Add(node);
        var seen = new List<Vector3>();
        // The phase grows by 5.7 radians a second. At about 60 frames a second, 120 frames give
        // 11.4 radians, more than a full turn of 6.28, so both ends of the swing are seen.
        for (var frame = 0; frame < 120; frame++)
        {
            game.Step();
            seen.Add(node.LocalPosition);
        }

        Assert.All(seen, place => Assert.Equal(0f, place.X, 0.001f));
        Assert.Equal(14f, seen.Max(place => place.Y), 0.05f);
        Assert.Equal(-14f, seen.Min(place => place.Y), 0.05f);
        Assert.Equal(120 * World.FrameSeconds * 5.7f, arrow.StartRot, 0.001f);
    }

    [Fact]
    public void APointerMovedWithARandomPhaseIsAtItsNewPlaceAtOnceAndOneSetAgainKeepsItsPhase()
    {
        using var game = new TestWorld();
        var arrow = new PulseArrow();
        var node = new Node("Arrow") { arrow };
        Scene.Add(node);
        game.Step();

        var place = new Vector3(300f, 200f, 0f);
        arrow.Setup(place, bRandomiseRotation: true, a_bUseLocalPos: true);
        // Setup places the arrow by the phase it drew and also moves StartRot on by one frame's
        // step; taking that step off gives the phase back.
        var phase = arrow.StartRot - Time.Delta * 5.7f;
        Assert.InRange(phase, 0f, 1000f);
        Assert.Equal(place + new Vector3(MathF.Sin(phase) * 14f, 0f, 0f), node.LocalPosition);

        arrow.Setup(place, bRandomiseRotation: true, a_bUseLocalPos: true);
        // A second random Setup draws no new phase and adds no second step. Without the random
        // phase, StartRot goes to exactly 0.
        Assert.Equal(phase + Time.Delta * 5.7f, arrow.StartRot);
        arrow.Setup(place, bRandomiseRotation: false, a_bUseLocalPos: true);
        Assert.Equal(0f, arrow.StartRot);
    }

    [Fact]
    public void OnAWideScreenTheHandsFrameIsWiderAndTheRightEdgeMapsTo683()
    {
        using var game = new TestWorld();
        game.World.ScreenSize = new Vector2(1920f, 1080f);
        var hand = AddHand();
        // 1820.44 is 1024 × 16/9, but 682.67 is half of 768 × 16/9, so the right edge does not map
        // to half the hand's width.
        Assert.Equal(1820.44f, hand.width, 0.01f);
        Assert.Equal(682.67f, hand.ToReference(new Vector2(1f, 0.5f)).X, 0.01f);
        Near.Equal(new Vector3(-682.67f, 576f, 0f), hand.ToReference(new Vector2(0f, 1f)), 0.01f);
        Near.Equal(new Vector2(1920f, 540f), hand.ToScreen(hand.ToReference(new Vector2(1f, 0.5f))), 0.01f);
    }

    [Fact]
    public void TheHandSpeedsUpTowardsTheSpotAndThenStartsAgainFromTheCard()
    {
        using var game = new TestWorld();
        var hand = AddHand();
        var card = new Widget().Sized(100f, 100f).Anchored(Anchor.BottomLeft);
        Scene.Add(new Canvas(sortOrder: 1) { card });
        var spot = new Node("Spot");
        var eye = new Node("Eye") { new Camera() };
        eye.Tag = Camera.MainTag;
        eye.LocalPosition = new Vector3(0f, 0f, -10f);
        Scene.Add(spot);
        Scene.Add(eye);
        game.Step();

        hand.SetupHand(card, spot, init: true);
        Assert.Equal(hand.m_startPos, hand.AnchoredPosition);
        // The camera looks straight at the spot, which therefore lies in the middle of the screen.
        // In the hand's frame x is 0 there, and y is half of the 576 at the top edge, 288.
        Near.Equal(new Vector3(0f, 288f, 0f), hand.m_targetPos, 0.01f);

        var speeds = new List<float>();
        var loopedAt = -1;
        // An exact return to the start marks the restart. The limit of 600 frames ends the loop if
        // the hand never arrives, and loopedAt then stays −1.
        for (var frame = 0; frame < 600 && loopedAt < 0; frame++)
        {
            game.Step();
            if (hand.AnchoredPosition == hand.m_startPos)
            {
                loopedAt = frame;
            }
            else
            {
                // The frame of the restart is left out, so the list holds the speeds of one trip,
                // which must never fall.
                speeds.Add(hand.m_speed);
            }
        }

        Assert.True(loopedAt > 0, "the hand never reached the spot");
        Assert.Equal(0.1f, speeds[0]);
        Assert.True(speeds[^1] > 5f, "the hand did not speed up");
        Assert.Equal(speeds.Order(), speeds);
    }

    private static MoveHand AddHand()
    {
        var hand = new MoveHand();
        Scene.Add(new Canvas { new Widget { hand }.Sized(60f, 60f) });
        return hand;
    }
}

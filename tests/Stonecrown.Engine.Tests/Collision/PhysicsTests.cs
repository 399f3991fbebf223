/*
 * Checks ray casts, contact events and falling bodies in a TestWorld. Block and Down build the
 * boxes and cast the vertical rays, while ContactCounter keeps the number of contacts begun and
 * not yet ended.
 */
using Stonecrown.Engine.Collision;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Testing;

namespace Stonecrown.Engine.Tests;

public sealed class PhysicsTests
{
    [Fact]
    public void RaysHitTheNearestBoxOfTheirLayersAsItStandsNow()
    {
        using var game = new TestWorld();
        var ground = Block(new Vector3(2000f, 2f, 2000f));
        var wall = Block(new Vector3(20f, 10f, 2f), layer: 3);
        var group = Scene.Add(new Node { wall.Node });
        // The wall is 10 high and centred on the ground's centre, so its top is at 5, 95 below the
        // ray's start. The mask 1 covers only layer 0 and passes over the wall in layer 3.
        Assert.Equal((wall, 95f), Down(9f, 0f) is { } hit ? (hit.Collider, hit.Distance) : default);
        Assert.Equal(ground, Down(9f, 0f, layers: 1)?.Collider);

        // The quarter turn lays the wall's 20 units along z, so it now reaches z = 9 but not x =
        // 109. No step runs in between: the cast must see the new place at once.
        group.At(100f, 0f, 0f, yaw: 90f);
        Assert.Equal(ground, Down(109f, 0f)?.Collider);
        Assert.Equal(wall, Down(100f, 9f)?.Collider);

        wall.Enabled = false;
        Assert.Equal(ground, Down(100f, 9f)?.Collider);
    }

    [Fact]
    public void EveryContactThatBeginsAlsoEndsAndNeighboursDoNotTouch()
    {
        using var game = new TestWorld();
        var counter = new ContactCounter();
        var mover = Scene.Add(new Node { new Collider(new Vector3(4f)), counter });
        // Two boxes 4 wide with centres 4 apart share a face without overlapping, which must not
        // count as contact.
        var other = Block(new Vector3(4f)).Node.At(4f, 0f, 0f, yaw: 90f);

        int After(Action change)
        {
            change();
            // Several steps would raise the count above 1 if a lasting contact were reported anew
            // in each.
            game.Step(3);
            return counter.Contacts;
        }

        Assert.Equal(0, After(() => { }));
        Assert.Equal(1, After(() => mover.Position = Vector3.UnitX));
        Assert.Equal(0, After(() => other.Active = false));
        Assert.Equal(1, After(() => other.Active = true));
        Assert.Equal(0, After(other.DestroyNow));
    }

    [Fact]
    public void AThrownBodyFollowsTheParabola()
    {
        using var game = new TestWorld();
        var body = game.Add(new Body { HasGravity = true, Velocity = new Vector3(5f, 9.81f, 0f) });
        game.Run(2f);
        // After two seconds the rise of 2 × 9.81 is cancelled by a fall of ½ × 9.81 × 2², leaving
        // 10 along x.
        Near.Equal(new Vector3(10f, 0f, 0f), body.Node.Position, 0.01f);
    }

    private static Collider Block(Vector3 size, int layer = 0) => Scene.Add(new Node { Layer = layer }).Add(new Collider(size));

    private static RayHit? Down(float x, float z, int layers = Physics.AllLayers) => Physics.Cast(new Ray(new Vector3(x, 100f, z), Vector3.Down), 200f, layers);

    private sealed class ContactCounter : Component, IContactListener
    {
        public int Contacts { get; private set; }

        public void OnContactBegin(Collider other) => Contacts++;

        public void OnContactEnd(Collider other) => Contacts--;
    }
}

/*
 * Checks how nodes are placed, looked up, copied from a template and seen by a camera. A test
 * opens a TestWorld, builds a small tree, hands it to the static Scene and compares world
 * positions or search results with worked values. The world stays open until the test ends,
 * because Scene and Content are reached through statics and not through an object the test holds.
 */
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Testing;

namespace Stonecrown.Engine.Tests;

public sealed class NodeTests
{
    [Fact]
    public void ChildrenFollowTheirParentAndKeepTheirPlaceWhenRehomed()
    {
        using var game = new TestWorld();
        var child = new Node().At(0f, 0f, 1f);
        var parent = Scene.Add(new Node { child }.At(10f, 0f, 0f));
        Near.Equal(new Vector3(10f, 0f, 1f), child.Position);

        // Scale 2 stretches the child's offset from (0, 0, 1) to (0, 0, 2), and the quarter turn
        // swings +Z onto +X, so 10 + 2 gives x = 12.
        parent.LocalScale = new Vector3(2f);
        parent.Angles = new Vector3(0f, 90f, 0f);
        Near.Equal(new Vector3(12f, 0f, 0f), child.Position);

        // The new parent has a place and yaw of its own, so an unchanged world position, direction
        // and scale mean that SetParent reworks the local values.
        child.SetParent(Scene.Add(new Node().At(-3f, 4f, 5f, yaw: 30f)));
        Near.Equal(new Vector3(12f, 0f, 0f), child.Position);
        Near.Equal(Vector3.Right, child.Forward);
        Near.Equal(new Vector3(2f), child.Scale);
    }

    [Fact]
    public void LookupsSeeActiveNodesOnly()
    {
        using var game = new TestWorld();
        var bar = new Node("Bar") { Tag = "Top" };
        Scene.Add(new Node("Canvas") { new Node("Hud") { bar } });
        Assert.All([Scene.Find("Bar"), Scene.Find("Hud/Bar"), Scene.FindTagged("Top")], found => Assert.Same(bar, found));

        // Bar itself stays switched on; an inactive parent is enough to hide it from lookups by
        // name, path and tag.
        bar.Parent!.Active = false;
        Assert.All([Scene.Find("Bar"), Scene.Find("Hud/Bar"), Scene.FindTagged("Top")], Assert.Null);
    }

    [Fact]
    public void TheSceneIsSearchedParentsFirstAndRootByRootPassingOverInactiveBranches()
    {
        using var game = new TestWorld();
        // Tag and probe carry the same name, so both searches can be held to one expected list.
        static Node Tagged(string name, params Node[] children)
        {
            var node = new Node(name) { Tag = "Kept" }.With(new Probe(name, []));
            node.Add(children);
            return node;
        }

        var hidden = Tagged("Hidden", Tagged("UnderHidden"));
        Scene.Add(Tagged("A", Tagged("A1", Tagged("A1a")), new Node("Plain") { Tagged("A2") }, hidden));
        Scene.Add(new Node("Off") { Tagged("UnderOff") }).Active = false;
        Scene.Add(Tagged("B"));
        hidden.Active = false;

        // A2 counts although its parent has neither tag nor probe, while UnderHidden and UnderOff
        // drop out with the inactive nodes above them.
        string[] expected = ["A", "A1", "A1a", "A2", "B"];
        Assert.Equal(expected, Scene.AllTagged("Kept").Select(node => node.Name));
        Assert.Equal(expected, Scene.All<Probe>().Select(probe => probe.Node.Name));
    }

    [Fact]
    public void ACopyIsInPlaceBeforeItWakes()
    {
        var content = new Catalogue();
        // Filled from inside OnCreate, so it keeps the position the copy had at that moment and
        // not a later one.
        var seen = Vector3.Zero;
        content.AddTemplate("Units/Arrow", () =>
        {
            var node = new Node();
            return node.With(new Probe("", []) { Created = () => seen = node.Position });
        });
        using var game = new TestWorld(content);

        // A parent at x = 5 with a yaw of 90 would shift a local (1, 2, 3), so the match shows
        // that Spawn takes world coordinates.
        var copy = Content.Load<Template>("units/arrow").Spawn(new Vector3(1f, 2f, 3f), Quaternion.Identity, Scene.Add(new Node().At(5f, 0f, 0f, 90f)));
        Assert.Equal("Arrow(Clone)", copy.Name);
        Near.Equal(new Vector3(1f, 2f, 3f), seen);
    }

    [Fact]
    public void TheCameraIsLeftHandedAndItsRaysReturnToWhatItSees()
    {
        using var game = new TestWorld();
        var camera = game.Add(new Camera());
        var point = new Vector3(3f, 2f, 20f);
        var pixel = camera.WorldToScreen(point);
        Assert.True(pixel.X > Screen.Width / 2f && pixel.Y > Screen.Height / 2f);

        camera.Node.At(4f, 30f, -20f).Face(new Vector3(0f, 0f, 10f));
        pixel = camera.WorldToScreen(point);
        Near.Equal(point, camera.ScreenToRay(pixel.XY).AtHeight(point.Y)!.Value, 0.01f);
        // Dividing by W gives -1 to 1 across the window; adding 1 and taking half the window size
        // turns that into pixels.
        var clip = Vector4.Transform(point, camera.View * camera.Projection);
        Near.Equal(pixel.XY, (new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) * Screen.Size / 2f, 0.1f);
    }
}

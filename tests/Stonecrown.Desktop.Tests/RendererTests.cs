using System.Runtime.InteropServices;
using SkiaSharp;
using Stonecrown.Art.Modelling;
using Stonecrown.Desktop.Rendering;
using Stonecrown.Desktop.Windowing;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Testing;

namespace Stonecrown.Desktop.Tests;

/// <summary>Draws small scenes seen from straight above, one unit to ten pixels, and reads the pixels back.</summary>
[Collection(nameof(RendererTests))]
public sealed class RendererTests : IClassFixture<VirtualScreen>
{
    private const int Side = 200;

    private static readonly Mesh Tile = Square(Colour.White);

    public RendererTests(VirtualScreen screen)
    {
        SetNativeVariable("DISPLAY", screen.Display, overwrite: 1);
        Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
    }

    public static TheoryData<bool> Tiers => [false, true];

    [Theory]
    [MemberData(nameof(Tiers))]
    public void ShadowsFollowWhatMovesAndLeaveWithWhatStoodStill(bool high) => OnStage(high, (game, renderer) =>
    {
        Scene.Add(new Node { new Atmosphere(Lighting.Day with { SunDirection = new Vector3(1f, -1f, 0f) }) });
        Place(0f, 0f, 0f, Colour.White, Material.Lit, size: 20f);
        var (tower, bird) = (Place(-4f, 4f, 5f, Colour.White, Material.Lit), Place(-4f, 4f, -5f, Colour.White, Material.Lit));
        bool IsShaded(float x, float z) => At(renderer.Capture(), x, z).R < 0.7f;
        Assert.Equal([true, true, false], [IsShaded(0f, 5f), IsShaded(0f, -5f), IsShaded(0f, 0f)]);

        game.Run(1f);
        Assert.True(IsShaded(0f, -5f));
        bird.Node.Position += new Vector3(0f, 0f, 5f);
        Assert.Equal([true, false, true], [IsShaded(0f, 5f), IsShaded(0f, -5f), IsShaded(0f, 0f)]);

        // Flying on, it leaves no shadow behind where it was.
        bird.Node.Position += new Vector3(0f, 0f, -3f);
        Assert.Equal([true, false, true], [IsShaded(0f, 5f), IsShaded(0f, 0f), IsShaded(0f, -3f)]);

        tower.Enabled = false;
        Assert.False(IsShaded(0f, 5f));
    });

    [Theory]
    [MemberData(nameof(Tiers))]
    public void ACasterOutOfSightStillShadesWhatIsInSight(bool high) => OnStage(high, (_, renderer) =>
    {
        Scene.Add(new Node { new Atmosphere(Lighting.Day with { SunDirection = new Vector3(1f, -1f, 0f) }) });
        Place(0f, 0f, 0f, Colour.White, Material.Lit, size: 20f);
        Place(-12f, 12f, 0f, Colour.White, Material.Lit);
        var shot = renderer.Capture();
        Assert.Equal([true, false], [At(shot, 0f, 0f).R < 0.7f, At(shot, 0f, 5f).R < 0.7f]);
    });

    [Theory]
    [MemberData(nameof(Tiers))]
    public void WhatMovesCastsItsShadowWhateverWayItsFacesTurn(bool high) => OnStage(high, (game, renderer) =>
    {
        Scene.Add(new Node { new Atmosphere(Lighting.Day with { SunDirection = new Vector3(1f, -1f, 0f) }) });
        Place(0f, 0f, 0f, Colour.White, Material.Lit, size: 20f);

        // Sunk to half its height, a cube shades the ground beside it only from its top, mirrored or not.
        var cube = Shapes.Box(2f, 4f, 2f, Colour.White).Bake();
        Assert.True(cube.IsClosed);
        Scene.Add(new Node().At(-4f, -2f, 5f)).Add(new MeshView(cube, Material.Lit));
        Scene.Add(new Node { LocalScale = new Vector3(-1f, 1f, 1f) }.At(-4f, -2f, -5f)).Add(new MeshView(cube, Material.Lit));

        // A square turned from the sun has only that side to cast with.
        Scene.Add(new Node { LocalScale = new Vector3(2f) }.At(4f, 3f, 0f)).Add(new MeshView(new Mesh([.. Tile.Vertices.Reverse()]), Material.Lit));
        bool[] Shaded()
        {
            var shot = renderer.Capture();
            return [.. new[] { (-2f, 5f), (-2f, -5f), (7f, 0f), (-2f, 0f), (7f, 5f) }.Select(place => At(shot, place.Item1, place.Item2).R < 0.7f)];
        }

        Assert.Equal([true, true, true, false, false], Shaded());
        game.Run(1f);
        Assert.Equal([true, true, true, false, false], Shaded());
    });

    [Theory]
    [MemberData(nameof(Tiers))]
    public void CopiesKeepTheirOwnColoursAndBlendFromFarToNear(bool high) => OnStage(high, (_, renderer) =>
    {
        Place(-6f, 0f, 0f, Colour.Red);
        Place(-3f, 0f, 0f, Colour.Green).Node.LocalScale *= new Vector3(-1f, 1f, 1f);
        Place(0f, 0f, 0f, Colour.Red).Highlight = Colour.Blue.WithAlpha(0.5f);
        Place(3f, 2f, 0f, Colour.Red.WithAlpha(0.5f));
        Place(3f, 1f, 0f, Colour.Green.WithAlpha(0.5f));
        Place(6f, 0f, 0f, Colour.Red);
        Place(6f, 1f, 0f, Colour.Blue, Material.Additive);

        var shot = renderer.Capture();
        Colour[] expected = [Colour.Red, Colour.Green, new(0.5f, 0f, 0.5f), new(0.5f, 0.25f, 0f), new(1f, 0f, 1f)];
        Assert.All(expected, (colour, i) => AssertNear(colour, At(shot, 3f * i - 6f, 0f)));
    });

    [Theory]
    [MemberData(nameof(Tiers))]
    public void CamerasSeeTheirOwnLayersOverEachOtherAndIntoPictures(bool high) => OnStage(high, (_, renderer) =>
    {
        Camera.Main!.Layers = 1;
        Place(-6f, 5f, 0f, Colour.Red, size: 6f);
        Place(-6f, 0f, 0f, Colour.Green).Node.Layer = 1;
        LookDown(new Camera { Layers = 1 << 1, Depth = 1, Background = Colour.Clear });

        var live = new CameraPicture(64, 64);
        Place(0f, 0f, 5f, Colour.Blue, size: 10f).Node.Layer = 2;
        LookDown(new Camera { Layers = 1 << 2, Target = live, Background = Colour.White });
        Place(5f, 0f, 0f, Colour.White, Material.Unlit with { Texture = live }, size: 8f);

        var shot = renderer.Capture();
        AssertNear(Colour.Green, At(shot, -6f, 0f));
        AssertNear(Colour.Red, At(shot, -6f, 2f));
        AssertNear(Colour.Blue, At(shot, 5f, 2f));
        AssertNear(Colour.White, At(shot, 5f, -2f));
        AssertNear(Colour.Black, At(shot, 0f, 8f));
    });

    [Fact]
    public void PicturesAreUprightAndPaintedOnesFollowTheirChanges() => OnStage(high: false, (_, renderer) =>
    {
        var painted = new PixelPicture(1, 2) { IsSmooth = false };
        painted.Set(0, 1, Colour.Red);
        var drawn = new VectorPicture(() => """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 2 2"><rect width="2" height="1" fill="red"/></svg>""");
        Place(-5f, 0f, 0f, Colour.White, Material.Unlit with { Texture = painted }, size: 8f);
        Place(5f, 0f, 0f, Colour.White, Material.Unlit with { Texture = drawn }, size: 8f);
        var shot = renderer.Capture();
        Assert.All([-5f, 5f], x => Assert.Equal((Colour.Red, Colour.Black), (At(shot, x, 2f), At(shot, x, -2f))));

        painted.Fill(Colour.Green);
        AssertNear(Colour.Green, At(renderer.Capture(), -5f, -2f));
    });

    [Fact]
    public void AForeseenDrawingIsParsedOnceWhicheverThreadComesFirst() => OnStage(high: false, (_, renderer) =>
    {
        var parses = 0;
        var wide = new VectorPicture(() =>
        {
            Interlocked.Increment(ref parses);
            return """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 4 2"><rect width="4" height="2" fill="red"/></svg>""";
        });
        var unasked = new VectorPicture(() => """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1 1"/>""");
        renderer.Pictures.Foresee([wide, wide, unasked]);
        Assert.Equal(2f, renderer.Pictures.Aspect(wide));

        // A later forecast passes over what is held, and lets go of what no frame asked for.
        renderer.Pictures.Foresee([wide]);
        Assert.Equal(2f, renderer.Pictures.Aspect(wide));
        Assert.Equal(1f, renderer.Pictures.Aspect(unasked));
        Assert.Equal(1, parses);
    });

    [Fact]
    public void APortraitIsTakenOnceOnAClearGroundWithoutTouchingTheGame() => OnStage(high: false, (game, renderer) =>
    {
        var sittings = 0;
        var portrait = new ModelPicture(() => new Node($"Sitter {++sittings}") { new MeshView(ModelParts.Tree(1).Bake()) });
        renderer.Pictures.Image(portrait, new Vector2(40f));
        using var pixels = SKBitmap.FromImage(renderer.Pictures.Image(portrait, new Vector2(100f)));

        var crown = pixels.GetPixel(pixels.Width / 2, pixels.Height / 3);
        Assert.True(crown.Alpha == 255 && crown.Green > crown.Red + 30, $"The crown is {crown}.");
        Assert.Equal(0, pixels.GetPixel(0, 0).Alpha);
        Assert.Equal(1, sittings);
        Assert.Same(game.World, World.Current);
        Assert.Single(Scene.Roots);
    });

    [Fact]
    public void TheHighTierBlursOnlyWhatIsOutOfFocus() => OnStage(high: true, (game, renderer) =>
    {
        game.World.ScreenSize = new Vector2(Side, 4 * Side);
        Camera.Main!.FlatHalfHeight = null;
        Place(-10f, 0f, 0f, Colour.White, size: 20f);
        float Spill(float focus)
        {
            Camera.Main!.FocusDistance = focus;
            return (renderer.Capture().Pixels[2 * Side * Side + Side / 2 - 2] & 255) / 255f;
        }

        Assert.Equal(1f, Spill(focus: 50f));
        Assert.InRange(Spill(focus: 5f), 0.5f, 0.95f);
    });

    /// <summary>
    /// Skia keeps on the card what it has painted, and when a picture is let go it keeps the picture's texture for another of
    /// the very same size; pictures of other sizes, such as labels, would fill its cache.
    /// </summary>
    [Fact]
    public void WhatTheWidgetsPaintedIsLetGoOnceItHasGoneUnused() => OnStage(high: false, (_, renderer) =>
    {
        long SkiaBytes()
        {
            renderer.Gpu.Skia.GetResourceCacheUsage(out var _, out var bytes);
            return bytes;
        }

        var image = new Image().Sized(100f, 100f);
        Scene.Add(new Canvas { image });
        renderer.Capture();
        var before = SkiaBytes();
        for (var side = 20; side < 60; side++)
        {
            var painted = new PixelPicture(side, side);
            painted.Fill(Colour.Red);
            image.Picture = painted;
            renderer.Capture();
        }

        var held = SkiaBytes() - before;
        Assert.True(held > 40 * 20 * 20 * 4, $"Skia held {held} bytes for the pictures.");

        image.Picture = null;
        renderer.Gpu.SkiaKeepsUnused = TimeSpan.Zero;
        for (var frame = 0; frame < 240; frame++)
        {
            renderer.Capture();
        }

        Assert.True(SkiaBytes() - before < held / 10, $"Skia still holds {SkiaBytes() - before} of the {held} bytes.");
    });

    /// <summary>The context belongs to the thread that opened it, so each test opens its own.</summary>
    /// <summary>Seen ten pixels to a unit, a tile two units across spans 28 pixels corner to corner, one of 3.5 units 49 and one of six 85.</summary>
    [Theory]
    [MemberData(nameof(Tiers))]
    public void ACopyTooSmallForItsDetailIsDrawnAsItsCoarserMesh(bool high) => OnStage(high, (_, renderer) =>
    {
        var coarsest = Square(Colour.Blue);
        var coarser = new Mesh(Square(Colour.Green).Vertices) { Coarser = new(coarsest, BelowPixels: 30f) };
        var tile = new Mesh(Square(Colour.Red).Vertices) { Coarser = new(coarser, BelowPixels: 60f) };
        foreach (var (x, size) in new[] { (-5f, 6f), (1f, 3.5f), (6f, 2f) })
        {
            Scene.Add(new Node { LocalScale = new Vector3(size) }.At(x, 0f, 0f)).Add(new MeshView(tile, Material.Unlit));
        }

        var shot = renderer.Capture();
        AssertNear(Colour.Red, At(shot, -5f, 0f));
        AssertNear(Colour.Green, At(shot, 1f, 0f));
        AssertNear(Colour.Blue, At(shot, 6f, 0f));
    });

    [Theory]
    [MemberData(nameof(Tiers))]
    public void ASkyTintColoursTheSkyAndTheHazeThatTheFogFadesInto(bool high) => OnStage(high, (_, renderer) =>
    {
        var (haze, tint) = (new Colour(0.8f, 0.6f, 0.4f), new Colour(0.5f, 1f, 0.75f));
        Camera.Main!.Background = null;
        Scene.Add(new Node { new Atmosphere(Lighting.Day with { Haze = haze, FogStart = 0f, FogEnd = 1f, SkyTint = tint }) });
        Place(5f, 0f, 0f, Colour.Red, Material.Lit, size: 6f);

        var shot = renderer.Capture();
        AssertNear(haze * tint, At(shot, -5f, 0f));
        AssertNear(haze * tint, At(shot, 5f, 0f));
    });

    [Theory]
    [MemberData(nameof(Tiers))]
    public void TheSkyFillsOnlyWhatNoSolidCoversWhateverIsDrawnFirst(bool high) => OnStage(high, (_, renderer) =>
    {
        var (haze, tint) = (new Colour(0.8f, 0.6f, 0.4f), new Colour(0.5f, 1f, 0.75f));
        Camera.Main!.Background = null;
        Scene.Add(new Node { new Atmosphere(Lighting.Day with { Haze = haze, SkyTint = tint, FogStart = 900f, FogEnd = 1000f }) });

        // A field that spans most of the screen, with the sky beside it; one tile lies on the field, one over the sky with
        // another half under it, and one more under the field, hidden.
        var field = Place(-3f, 0f, 0f, Colour.Green, size: 14f);
        field.Mesh = Square(Colour.White);
        Place(-3f, 1f, 0f, Colour.Red);
        Place(8f, 1f, 0f, Colour.Blue);
        Place(9f, 0.5f, 0f, Colour.Red);
        Place(-6f, -1f, 4f, Colour.Red);

        var shot = renderer.Capture();
        Assert.Multiple(
            () => AssertNear(Colour.Green, At(shot, -7f, -4f)),
            () => AssertNear(Colour.Green, At(shot, -6f, 4f)),
            () => AssertNear(Colour.Red, At(shot, -3f, 0f)),
            () => AssertNear(Colour.Blue, At(shot, 8.5f, 0f)),
            () => AssertNear(Colour.Red, At(shot, 9.5f, 0f)),
            () => AssertNear(haze * tint, At(shot, 8f, 6f)));
    });

    /// <summary>Faces of one colour are handed to their pixels as they are; a face whose corners differ must still blend across.</summary>
    [Theory]
    [MemberData(nameof(Tiers))]
    public void AFaceWhoseCornersDifferBlendsAcrossItAndOneOfOneColourStaysSo(bool high) => OnStage(high, (_, renderer) =>
    {
        Vector2[] corners = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(0f, 0f), new(1f, 1f), new(1f, 0f)];
        var blend = new Mesh([.. corners.Select(uv => new Vertex(
            (uv - new Vector2(0.5f)).AtHeight(0f), Vector3.UnitY, (uv.X < 0.5f ? Colour.Red : Colour.Blue).Packed, uv))]);
        foreach (var material in new[] { Material.Unlit, Material.Lit })
        {
            var (blended, plain) = (Place(-4f, 0f, 0f, Colour.White, material, size: 8f), Place(5f, 0f, 0f, Colour.Green, material, size: 4f));
            blended.Mesh = blend;
            var shot = renderer.Capture();
            var (left, middle, right) = (At(shot, -7f, 0f), At(shot, -4f, 0f), At(shot, -1f, 0f));
            Assert.True(left.R > 3f * left.B && right.B > 3f * right.R, $"{material.Shading}: {left} to {right}");
            Assert.True(MathF.Abs(middle.R - middle.B) < 0.1f * (middle.R + middle.B), $"{material.Shading}: {middle} between them");
            Assert.Equal(At(shot, 4f, -1f), At(shot, 6f, 1f));
            (blended.Enabled, plain.Enabled) = (false, false);
        }
    });

    /// <summary>A faceted box's faces share their corners, and each still shows its own colour and light.</summary>
    [Theory]
    [MemberData(nameof(Tiers))]
    public void FacesThatShareTheirCornersKeepTheirOwnColours(bool high) => OnStage(high, (_, renderer) =>
    {
        var box = Place(0f, 0f, 0f, Colour.White, Material.Lit, size: 8f);
        box.Mesh = SharedCornersTests.Cube(face => face.Y > 0f ? Colour.Red : Colour.Blue);
        var shot = renderer.Capture();
        Assert.All(new[] { (-2f, 2f), (2f, -2f), (-3.5f, -3f), (3.5f, 3f) }, place =>
        {
            var top = At(shot, place.Item1, place.Item2);
            Assert.True(top.R > 0.3f && top.R > 4f * top.B, $"{top} at {place}");
        });
    });

    /// <summary>
    /// A view that software OpenGL keeps while it stands still, with what moves, sways and changes drawn over it, looks as the
    /// same view drawn afresh: the shadow of what moves falls on what was kept, and leaves it again.
    /// </summary>
    [Fact]
    public void AKeptViewLooksAsTheSameViewDrawnAfresh()
    {
        PixelPicture[] Frames(RenderTier tier)
        {
            List<PixelPicture> shots = [];
            OnStage(tier, (game, renderer) =>
            {
                Scene.Add(new Node { new Atmosphere(Lighting.Day with { SunDirection = new Vector3(1f, -1.5f, 0.5f) }) });
                Place(0f, 0f, 0f, Colour.White, Material.Lit, size: 20f);
                Place(-5f, 3f, 5f, Colour.Red, Material.Lit);
                var cube = Scene.Add(new Node().At(-6f, 2f, -4f)).Add(new MeshView(Shapes.Box(2f, 2f, 2f, Colour.Blue).Bake(), Material.Lit));
                Scene.Add(new Node { LocalScale = new Vector3(3f) }.At(5f, 1f, 5f)).Add(new MeshView(Swaying(Colour.Green), Material.Lit));
                var marker = Place(6f, 0.5f, -6f, Colour.Green);
                game.Run(1f);
                shots.Add(renderer.Capture());

                // The cube moves on twice, the marker changes colour, and the wind blows a while in between.
                for (var i = 0; i < 3; i++)
                {
                    cube.Node.Position += new Vector3(2f, 0f, 1f);
                    marker.Tint = i == 1 ? Colour.Red : Colour.Green;
                    game.Run(0.3f);
                    shots.Add(renderer.Capture());
                    shots.Add(renderer.Capture());
                }
            });

            return [.. shots];
        }

        var (kept, fresh) = (Frames(RenderTier.Software), Frames(RenderTier.Software with { KeepsStill = false }));
        Assert.All(kept.Zip(fresh), (pair, i) =>
        {
            var differ = pair.First.Pixels.ToArray().Zip(pair.Second.Pixels.ToArray()).Count(pixels => Farthest(pixels.First, pixels.Second) > 3);
            Assert.True(differ <= 3, $"Frame {i}: {differ} pixels differ.");
        });

        // The wind moved what sways, and the cube's shadow went with the cube.
        Assert.NotEqual(kept[2].Pixels.ToArray(), kept[4].Pixels.ToArray());
        Assert.Equal([true, false], [At(kept[^1], 2f, 0f).R < 0.7f, At(kept[^1], -4f, -2f).R < 0.7f]);
    }

    /// <summary>
    /// Crowds drawn on a thread of their own are put into the frame as if drawn with the rest: hidden under a roof, over it where
    /// they stand higher, mirrored, shaded by what moves, and seen through what is translucent.
    /// </summary>
    [Fact]
    public void CrowdsDrawnAsideLookAsDrawnWithTheRest()
    {
        (PixelPicture[] Shots, int Aside) Frames(RenderTier tier)
        {
            List<PixelPicture> shots = [];
            var aside = 0;
            OnStage(tier, (game, renderer) =>
            {
                Scene.Add(new Node { new Atmosphere(Lighting.Day with { SunDirection = new Vector3(1f, -1.5f, 0.5f) }) });
                Place(0f, 0f, 0f, Colour.White, Material.Lit, size: 20f);
                Place(-4f, 3f, -4f, new Colour(0.8f, 0.7f, 0.5f), Material.Lit, size: 6f);
                Place(4f, 5f, 4f, Colour.Blue with { A = 0.5f }, size: 6f);
                var box = Shapes.Box(1f, 1f, 1f, Colour.Red).Bake();
                List<Node> crowd = [];
                for (var i = 0; i < 20; i++)
                {
                    var mirrored = i % 2 == 0;
                    var node = Scene.Add(new Node { LocalScale = new Vector3(mirrored ? -1f : 1f, 1f, 1f) }.At(i % 5 * 2.5f - 6f, i % 3 == 0 ? 4f : 1f, i / 5 * 2.5f - 5f));
                    node.Add(new MeshView(box, Material.Lit) { Tint = new Colour(1f, i / 20f, 0.5f) });
                    crowd.Add(node);
                }

                void Show(bool shown) => crowd.ForEach(node => node.Active = shown);

                game.Run(1f);
                for (var i = 0; i < 4; i++)
                {
                    crowd.ForEach(node => node.Position += new Vector3(0.4f, 0f, 0.2f));
                    game.Run(0.2f);
                    shots.Add(renderer.Capture());
                }

                // Gone long enough for their pictures to be let go, and back.
                Show(false);
                for (var i = 0; i < 300; i++)
                {
                    renderer.Capture();
                }

                Show(true);
                game.Run(0.2f);
                shots.Add(renderer.Capture());
                aside = renderer.CrowdsAside;
            });

            return ([.. shots], aside);
        }

        var (aside, together) = (Frames(RenderTier.Software with { CrowdsAside = 1 }), Frames(RenderTier.Software with { CrowdsAside = 0 }));
        Assert.Equal((5, 0), (aside.Aside, together.Aside));
        Assert.All(aside.Shots.Zip(together.Shots), (pair, i) =>
        {
            var differ = pair.First.Pixels.ToArray().Zip(pair.Second.Pixels.ToArray()).Count(pixels => Farthest(pixels.First, pixels.Second) > 3);
            Assert.True(differ <= 3, $"Frame {i}: {differ} pixels differ.");
        });
    }

    /// <summary>Seen through a lens from inside the shade of something that moves over it, a kept view still shows that shade.</summary>
    [Fact]
    public void WhatMovesBetweenTheSunAndTheCameraShadesAKeptView() => OnStage(RenderTier.Software, (game, renderer) =>
    {
        var camera = Camera.Main!;
        camera.FlatHalfHeight = null;
        Scene.Add(new Node { new Atmosphere(Lighting.Day with { SunDirection = new Vector3(0f, -1f, 0f) }) });
        Place(0f, 0f, 0f, Colour.White, Material.Lit, size: 40f);
        var cloud = Place(0f, 60f, 0f, Colour.White, Material.Lit, size: 8f);
        bool IsShaded(float x, float z)
        {
            var shot = renderer.Capture();
            var pixel = camera.WorldToScreen(new Vector3(x, 0f, z));
            var packed = shot.Pixels[(int)pixel.Y * shot.Width + (int)pixel.X];
            return (packed & 255) < 0.7f * 255f;
        }

        // Seen once, so that the renderer knows it, and then seen to stand still.
        renderer.Capture();
        game.Run(1f);
        Assert.Equal([true, false], [IsShaded(-3f, 0f), IsShaded(6f, 6f)]);
        for (var step = 0; step < 3; step++)
        {
            cloud.Node.Position += new Vector3(1f, 0f, 0f);
            game.Run(0.1f);
            Assert.Equal([true, false], [IsShaded(step - 2f, 0f), IsShaded(6f, 6f)]);
        }
    });

    /// <summary>
    /// A camera that is cut to, as a cutscene cuts behind its fader, draws its first frame on screen as it draws every frame
    /// after when it has rehearsed unseen in the frames before: what it sees is on the card, and what stands still in its view
    /// is put back rather than drawn. One that never rehearsed makes all of that in the frame that shows it.
    /// </summary>
    [Fact]
    public void ACameraThatRehearsedShowsItsFirstFrameAsItShowsEveryOther() => OnStage(RenderTier.Software, (game, renderer) =>
    {
        Scene.Add(new Node { new Atmosphere(Lighting.Day with { SunDirection = new Vector3(1f, -1.5f, 0.5f) }) });
        Place(0f, 0f, 0f, Colour.White, Material.Lit, size: 20f);
        // Seen close, each square is drawn in its full detail, which the wide camera never asks for; only its own close-up sees it so.
        Camera CloseUp(float x, Colour colour, int layer)
        {
            Place(x, 0f, 0f, Colour.White, Material.Lit, size: 20f);
            var detailed = new Mesh(Square(colour).Vertices) { Coarser = new(Square(Colour.Black), BelowPixels: 60f) };
            Scene.Add(new Node { LocalScale = new Vector3(2f), Layer = layer }.At(x, 0.5f, 0f)).Add(new MeshView(detailed, Material.Lit));
            var camera = new Camera { Background = Colour.Black, Layers = 1 | 1 << layer };
            LookDown(camera).Position += new Vector3(x, 0f, 0f);
            (camera.FlatHalfHeight, camera.Enabled) = (1.5f, false);
            return camera;
        }

        var (rehearsed, unrehearsed) = (CloseUp(100f, Colour.Blue, layer: 1), CloseUp(-100f, Colour.Red, layer: 2));
        var main = Camera.Main!;
        game.Run(1f);
        renderer.Draw();
        var before = renderer.Capture();

        // The wide camera goes on putting back what it kept, in the shadows that it was fitted to, while the close-up rehearses beside it.
        rehearsed.Rehearses = rehearsed.Enabled = true;
        var shot = renderer.Capture();
        Assert.Equal(["kept"], renderer.Ledger.Passes.Intersect(["keep", "kept"]));
        AssertNear(At(shot, 2f, 2f), At(before, 2f, 2f));
        renderer.Draw();
        renderer.Draw();

        (List<string> Passes, int Meshes) CutTo(Camera camera)
        {
            (main.Enabled, camera.Rehearses, camera.Enabled) = (false, false, true);
            renderer.Draw();
            var shown = (renderer.Ledger.Passes.Intersect(["keep", "kept"]).Order().ToList(), renderer.Ledger.MadeOf("meshes"));
            (camera.Enabled, main.Enabled) = (false, true);
            renderer.Draw();
            return shown;
        }

        var (passes, meshes) = CutTo(rehearsed);
        Assert.Equal(["kept"], passes);
        Assert.Equal(0, meshes);
        (passes, meshes) = CutTo(unrehearsed);
        Assert.Equal([], passes);
        Assert.True(meshes > 0, "The camera that never rehearsed found its detailed square on the card.");
    });

    private static void OnStage(bool high, Action<TestWorld, Renderer> test) => OnStage(high ? RenderTier.High : RenderTier.Software, test);

    private static void OnStage(RenderTier tier, Action<TestWorld, Renderer> test)
    {
        using var window = GlWindow.Hidden();
        using var renderer = new Renderer(window, tier);
        using var game = new TestWorld();
        game.World.ScreenSize = new Vector2(Side);
        LookDown(new Camera { Background = Colour.Black }).Tag = Camera.MainTag;
        test(game, renderer);
    }

    private static Node LookDown(Camera camera)
    {
        camera.FlatHalfHeight = 10f;
        return Scene.Add(new Node { LocalPosition = new(0f, 50f, 0f), LocalAngles = new(90f, 0f, 0f) }.With(camera));
    }

    private static MeshView Place(float x, float y, float z, Colour tint, Material? material = null, float size = 2f) =>
        Scene.Add(new Node { LocalScale = new Vector3(size) }.At(x, y, z)).Add(new MeshView(Tile, material ?? Material.Unlit) { Tint = tint });

    private static Mesh Square(Colour colour)
    {
        Vector2[] corners = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(0f, 0f), new(1f, 1f), new(1f, 0f)];
        return new([.. corners.Select(uv => new Vertex((uv - new Vector2(0.5f)).AtHeight(0f), Vector3.UnitY, colour.Packed, uv))]);
    }

    /// <summary>A square that the wind moves by up to a unit and a half.</summary>
    private static Mesh Swaying(Colour colour) => new([.. Square(colour).Vertices.Select(corner => corner with { Sway = 0.5f })]);

    private static int Farthest(uint one, uint other)
    {
        var farthest = 0;
        for (var shift = 0; shift < 24; shift += 8)
        {
            farthest = Math.Max(farthest, Math.Abs((int)(one >> shift & 255) - (int)(other >> shift & 255)));
        }

        return farthest;
    }

    private static Colour At(PixelPicture shot, float x, float z)
    {
        var packed = shot.Pixels[(int)(Side / 2f + z * 10f) * shot.Width + (int)(Side / 2f + x * 10f)];
        return new Colour((packed & 255) / 255f, (packed >> 8 & 255) / 255f, (packed >> 16 & 255) / 255f);
    }

    private static void AssertNear(Colour expected, Colour actual) =>
        Assert.True(Vector4.Distance(expected.AsVector(), actual.AsVector()) < 0.02f, $"Expected {expected}, but found {actual}.");

    /// <summary>The X library reads the process's own environment, which .NET only copies.</summary>
    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);
}

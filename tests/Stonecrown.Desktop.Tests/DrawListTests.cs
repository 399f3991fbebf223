using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Stonecrown.Desktop.Rendering.Passes;
using Stonecrown.Desktop.Rendering.Resources;
using Stonecrown.Desktop.Windowing;
using Stonecrown.Engine.Graphics;
using Stonecrown.Testing;

namespace Stonecrown.Desktop.Tests;

/// <summary>Needs OpenGL, which the renderer's tests use too: one at a time, for each points the process at a screen of its own.</summary>
[Collection(nameof(RendererTests))]
public sealed class DrawListTests : IClassFixture<VirtualScreen>
{
    public DrawListTests(VirtualScreen screen)
    {
        SetNativeVariable("DISPLAY", screen.Display, overwrite: 1);
        Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
    }

    /// <summary>
    /// Five groups among 5,170 triangles: 20 copies of 100 triangles, 10 of 60, 9 of 50, 4 of 500 (too few to be a crowd) and 12
    /// of 10 that ignore depth (which no crowd takes). Half of the triangles is 2,585; the largest crowd is taken even beyond its share.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1, "100x20 50x9")]
    [InlineData(0.5f, 3000, "")]
    [InlineData(0.3f, 1, "100x20")]
    [InlineData(0.9f, 1, "100x20 60x10 50x9")]
    public void CrowdsAreTakenLargestFirstAsLongAsTheyStayWithinTheirShare(float share, int enough, string taken)
    {
        using var window = GlWindow.Hidden();
        using var gl = GL.GetApi(window.FindFunction);
        using var solids = new DrawList(gl);
        using var crowds = new DrawList(gl);
        List<GpuMesh> meshes = [];
        foreach (var (triangles, copies, material) in new[] { (100, 20, Material.Lit), (60, 10, Material.Lit), (50, 9, Material.Unlit), (500, 4, Material.Lit), (10, 12, Material.Lit with { IgnoresDepth = true }) })
        {
            var mesh = new GpuMesh(gl, new Mesh([.. Enumerable.Range(0, triangles * 3).Select(corner => new Vertex(new Vector3(corner, corner % 3, 0f), Vector3.UnitZ, Colour.White.Packed, Vector2.Zero))]));
            meshes.Add(mesh);
            for (var copy = 0; copy < copies; copy++)
            {
                solids.Add(new Draw(mesh, material), Instance.At(Matrix4x4.CreateTranslation(copy, 0f, 0f), Colour.White), rank: copy);
            }
        }

        solids.KeepGroupsTogether();
        var took = solids.TakeCrowds(crowds, fewest: 8, enough, share, static draw => !draw.Material.IgnoresDepth);

        // Each group's copies, as "triangles x copies", largest first.
        string Runs(DrawList list)
        {
            Dictionary<int, int> copies = [];
            list.Sort();
            list.EachRun((draw, _, count) => copies[draw.IndexCount / 3] = copies.GetValueOrDefault(draw.IndexCount / 3) + count);
            return string.Join(' ', copies.OrderByDescending(group => group.Key).Select(group => $"{group.Key}x{group.Value}"));
        }

        Assert.Equal(taken != "", took);
        Assert.Equal(taken, Runs(crowds));
        var left = Runs(solids).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(["500x4", "100x20", "60x10", "50x9", "10x12"], [.. left.Concat(Runs(crowds).Split(' ', StringSplitOptions.RemoveEmptyEntries)).OrderByDescending(run => int.Parse(run.Split('x')[0]))]);
        meshes.ForEach(mesh => mesh.Dispose());
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);
}

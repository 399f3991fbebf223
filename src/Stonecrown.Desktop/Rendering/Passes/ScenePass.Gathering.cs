/*
 * Sorts what is running into the lists that a frame is drawn from: solids, solids that stand
 * still, translucents and shadow casters. Gather empties the lists, then walks the mesh views, the
 * emitters and the lines, giving each copy a rank that decides its place in the drawing order.
 * Mesh views also widen the bounds of casters and of what is seen, and may be split between the
 * still list and the solids. Once everything is added, the lines are uploaded and the solids are
 * regrouped.
 */
using System.Runtime.CompilerServices;
using Stonecrown.Desktop.Rendering.Resources;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Particles;

namespace Stonecrown.Desktop.Rendering.Passes;

internal sealed partial class ScenePass
{
    /// <summary>
    /// Carries what is known of a view from frame to frame, without keeping the view itself alive.
    /// </summary>
    private readonly ConditionalWeakTable<MeshView, Sighting> _sightings = [];
    private readonly List<(GpuMesh Mesh, Sighting Sighting)> _casters = [];
    /// <summary>
    /// Covers casters outside the view too, whereas the seen bounds take in only mesh views that
    /// pass the view's test.
    /// </summary>
    private Box _casterBounds;
    private Box _seenBounds;
    private bool _keeps;
    private (int Count, int Sum) _stillCopies;

    private void Gather()
    {
        _solids.Clear();
        _still.Clear();
        _stillCopies = default;
        _translucents.Clear();
        _casters.Clear();
        _casterBounds = _seenBounds = Box.Empty;
        foreach (var view in Running<MeshView>.All)
        {
            if (_view.Sees(view.Node) && view.Tint.A > 0f && view.Mesh.TriangleCount > 0)
            {
                Gather(view);
            }
        }

        foreach (var emitter in Running<ParticleEmitter>.All)
        {
            if (_view.Sees(emitter.Node) && emitter.Count > 0)
            {
                Gather(emitter);
            }
        }

        foreach (var line in Running<LineView>.All)
        {
            if (_view.Sees(line.Node) && line.Points.Count > 1)
            {
                var draw = _ribbons.Add(line, _view.Eye) with { Texture = TextureOf(line.Material) };
                AddTranslucent(draw, Instance.At(Matrix4x4.Identity, Colour.White), line.Points[line.Points.Count / 2]);
            }
        }

        // The lines' draws point into one shared mesh, so it is filled only after the last of them
        // is added.
        _ribbons.Upload();
        // A group's lowest rank is known only once every copy is in, so this has to come last.
        _solids.KeepGroupsTogether();
        _still.KeepGroupsTogether();
    }

    private void Gather(MeshView view)
    {
        var sighting = _sightings.GetValue(view, static _ => new Sighting());
        sighting.Notice(view);
        var (material, bounds) = (view.Material, sighting.Bounds);
        var pixels = _view.PixelsAcross(bounds);
        var chosen = view.Mesh.Coarser is null ? view.Mesh : view.Mesh.ForPixels(pixels);
        var mesh = _gpu.Meshes[chosen];
        var isFaded = view.Tint.A < 1f;
        // Comes before the test against the view, since something out of sight can still throw its
        // shadow into it.
        if (view.CastsShadow && material.Shading == Shading.Lit && !isFaded)
        {
            _casters.Add((mesh, sighting));
            _casterBounds = _casterBounds.Including(bounds);
        }

        if (!_view.Sees(bounds))
        {
            return;
        }

        _seenBounds = _seenBounds.Including(bounds);
        var instance = Instance.At(view.Node.ToWorld, view.Tint, view.Highlight);
        var draw = new Draw(mesh, material, TextureOf(material)) { IsMirrored = instance.IsMirrored };
        if (isFaded || IsTranslucent(draw))
        {
            AddTranslucent(draw with { IsFadedSolid = material.Shading == Shading.Lit && !IsTranslucent(draw) }, instance, bounds.Centre);
        }
        else if (_keeps && sighting.LooksSettled && material.Shading is Shading.Lit or Shading.Unlit)
        {
            // What sways is drawn every frame, and only that part of the mesh.
            var rank = SolidRank(bounds, pixels);
            // The mesh's still indices come first. With 600 still ones out of 900, the still list
            // draws indices 0 to 599 and the solids draw 300 from index 600 on.
            var still = mesh.StillIndexCount;
            if (still > 0)
            {
                _still.Add(draw with { IndexCount = still }, instance, rank);
            }

            if (still < mesh.IndexCount)
            {
                _solids.Add(draw with { FirstIndex = still, IndexCount = mesh.IndexCount - still }, instance, rank);
            }

            // A sum does not depend on the order in which views are walked, so the same still
            // copies give the same value each frame.
            _stillCopies = (_stillCopies.Count + 1, _stillCopies.Sum + HashCode.Combine(sighting.Signature, mesh.Id, instance, material));
            _gpu.Census?.Count(view, chosen, kept: still / 3);
        }
        else
        {
            _solids.Add(draw, instance, SolidRank(bounds, pixels));
            _gpu.Census?.Count(view, chosen);
        }
    }

    /// <summary>
    /// By their far side, so the ground and the sea come after what stands on them and are not shaded where hidden; but where
    /// the tier asks for it, what spans much of the screen comes before everything else, below <see cref="BroadRanks"/>, in the
    /// same order among itself, so that where two broad surfaces meet the same one shows.
    /// </summary>
    private float SolidRank(in Box bounds, float pixelsAcross)
    {
        // Half the box's diagonal reaches its farthest corner whichever way it is turned. The
        // floor of zero keeps the division below between 0 and 1.
        var farSide = MathF.Max(_view.DepthOf(bounds.Centre) + bounds.Size.Length() * 0.5f, 0f);
        var broadFirst = _gpu.Tier.BroadFirst;
        // A far side of 0 gives BroadRanks - 1 and one of 9 gives BroadRanks - 0.1, so nearer
        // still comes first and none reaches BroadRanks.
        return broadFirst > 0f && pixelsAcross >= broadFirst * _view.PixelDiagonal
            ? BroadRanks - 1f / (1f + farSide)
            : farSide;
    }

    /// <summary>An emitter's particles are ranked as one, which keeps them in a single call.</summary>
    private void Gather(ParticleEmitter emitter)
    {
        var style = emitter.Style;
        var draw = new Draw(_gpu.Meshes[style.Mesh], style.Material, TextureOf(style.Material));
        for (var i = 0; i < emitter.Count; i++)
        {
            var (toWorld, colour) = emitter.Instance(i);
            if (!_view.Sees(style.Mesh.Bounds.Transformed(toWorld)))
            {
                continue;
            }

            // Opacity is judged for each particle, so one emitter can fill both lists. Translucent
            // ones share the depth of the emitter's position, and solid ones take the default rank
            // of 0.
            if (colour.A < 1f || IsTranslucent(draw))
            {
                AddTranslucent(draw, Instance.At(toWorld, colour), emitter.Node.Position);
            }
            else
            {
                _solids.Add(draw, Instance.At(toWorld, colour));
            }
        }
    }

    /// <summary>
    /// Having a texture at all counts as translucent, whatever the picture holds.
    /// </summary>
    private static bool IsTranslucent(in Draw draw) =>
        draw.Mesh.IsTranslucent || draw.Texture is not null || draw.Material is { Shading: Shading.Additive } or { IgnoresDepth: true };

    /// <summary>Far to near; but first the sea, which lies under everything, and last what is to show through everything.</summary>
    private void AddTranslucent(in Draw draw, in Instance instance, Vector3 centre)
    {
        var layer = draw.Material.IgnoresDepth ? 1f : draw.Material.Shading == Shading.Sea ? -1f : 0f;
        // Twice the far distance keeps the three layers apart for depths from 0 to Far. With Far
        // at 1000 and a depth of 300, the sea ranks at -2300, an ordinary surface at -300 and one
        // that ignores depth at 1700.
        _translucents.Add(draw, instance, layer * 2f * _view.Camera.Far - _view.DepthOf(centre));
    }

    private GpuTexture? TextureOf(Material material) => material.Texture is { } picture ? _pictures.Texture(picture) : null;
}

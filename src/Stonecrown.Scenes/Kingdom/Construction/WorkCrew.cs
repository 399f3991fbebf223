/*
 * Adds a hammering builder and a walking mate around a plot when the component starts. The
 * builder's animation cues trigger the blows, while the mate follows a ConstructionPath.
 */
using Stonecrown.Art.Figures.People;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Kingdom.Construction;

using ZaruvuAnimController = Stonecrown.Game.Kit.Pathfinding.ZaruvuAnimController;

namespace Stonecrown.Scenes.Kingdom.Construction;

/// <summary>A builder who hammers and a mate who does the rounds. Most buildings never need them, so they come when work first starts.</summary>
internal sealed class WorkCrew(float footprint) : Component
{
    private const float HammerVolume = 0.12f;

    protected override void OnStart()
    {
        // Keeps the figures outside the plot: a footprint of 3 gives an edge of 2.1.
        var edge = footprint / 2f + 0.6f;
        var builder = Townsfolk.Builder().At(1f - edge / 2f, 0f, -edge - 0.4f);
        var blows = builder.Add(new SoundSource { IsPositional = true });
        builder.Require<Animator>().Cued += _ => blows.PlayOnce(Content.Load<Sound>("Pickaxe"), HammerVolume);

        // The path runs along two sides and its last point repeats the second, so the mate turns
        // back and leaves the builder's side free.
        var round = Node.Add(new ConstructionPath([new(-edge, 0f, -edge), new(-edge, 0f, edge), new(edge, 0f, edge), new(-edge, 0f, edge)]));
        var mate = Townsfolk.Villager(0).With(new ConstructorController(round) { speed = 1.2f });
        mate.Add(new ZaruvuAnimController { renderObject = mate });
        mate.Require<Animator>().Set("IsWalking", true);
        Node.Add([builder, mate]);
    }
}

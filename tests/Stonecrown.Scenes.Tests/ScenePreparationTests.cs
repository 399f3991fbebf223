/*
 * Runs the preparations of the scenes in the catalogue, each on a thread of its own with no game
 * started, and reports those that throw.
 */
using System.Collections.Concurrent;
using Stonecrown.Engine.Scenes;

namespace Stonecrown.Scenes.Tests;

public sealed class ScenePreparationTests
{
    /// <summary>A preparation runs on another thread before its scene arrives, where there is no world to reach for.</summary>
    [Fact]
    public void EveryScenesPreparationsRunWithoutAWorld()
    {
        ConcurrentBag<string> failures = [];
        var threads = GameContent.Catalogue.All<SceneRecipe>()
            .SelectMany(scene => scene.Item.Preparations.Select(prepare => new Thread(() =>
            {
                try
                {
                    prepare();
                }
                catch (Exception failure)
                {
                    // An exception that left the thread would end the whole test run, so it is
                    // noted with its scene's name. Threads write here at the same time, hence the
                    // concurrent bag.
                    failures.Add($"{scene.Name}: {failure.GetBaseException().Message}");
                }
            })))
            .ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());

        Assert.Empty(failures.Distinct());
    }
}

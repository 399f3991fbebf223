using System.Security.Cryptography;
using Stonecrown.Engine.Core;

namespace Stonecrown.Journeys;

/// <summary>How a developer reaches the starter kit's screens, and the proof that they left the player's profile alone.</summary>
public static class KitWorlds
{
    extension(Playthrough game)
    {
        /// <summary>Opens a kit screen from the debug panel's Kit page, and waits for its world apart to show it.</summary>
        /// <param name="scene">Null for a screen that may move on by itself before it has been looked at.</param>
        public void OpenKitRun(string button, string? scene)
        {
            game.OpenOptions("DEBUG_TITLE");
            game.Click("DEBUG_PAGE_KIT");
            game.Click(button);
            if (scene is null)
            {
                game.WaitUntil(() => WorldsApart.IsInOne);
            }
            else
            {
                game.WaitForScene(scene);
            }

            Assert.True(WorldsApart.IsInOne);
        }

        /// <summary>Every file of the profile, each by its digest.</summary>
        public SortedDictionary<string, string> ProfileDigest()
        {
            var folder = game.Device.DataFolder;
            return new SortedDictionary<string, string>(
                Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).ToDictionary(
                    file => Path.GetRelativePath(folder, file), file => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file)))),
                StringComparer.Ordinal);
        }
    }
}

/*
 * Walks through the kit's shop screen and takes a picture at each stop: the opening view, the
 * guide, the buildings and the creatures. Play reaches it through OpenTheKit, which goes by the
 * debug panel and returns only when the scene is there. Fingerprint maps each profile file to its
 * hash.
 */
using System.Security.Cryptography;
using Stonecrown.Game.Kit;

namespace Stonecrown.Journeys;

public sealed class KitMenusJourney() : Journey("kit-menus", "The starter kit's shop from the debug panel: train, leave the tab, come back later, finish for mana, buy.")
{
    public override void Play(Playthrough game)
    {
        game.IsDeveloper = true;
        game.StartInBase();
        var profile = Fingerprint(game);
        OpenTheKit(game);
        game.Shot("kit");
        // The guide's picture is taken only after these eleven seconds, and then settles for three
        // more.
        game.Wait(11f);
        game.Shot("kit-guide", settle: 3f);
        game.Click("Shop");
        game.Shot("shop-buildings");
        game.Click("KitShop/Creatures");
        game.Shot("shop-creatures");
    }

    private static void OpenTheKit(Playthrough game)
    {
        game.OpenOptions("DEBUG_TITLE");
        game.Click("DEBUG_PAGE_KIT");
        game.Click("DEBUG_KIT_MENUS");
        game.WaitForScene("KitMenus");
    }

    /// <summary>Every file of the player's profile, by its path, with a hash of what it holds.</summary>
    public static Dictionary<string, string> Fingerprint(Playthrough game)
    {
        var folder = game.Device.DataFolder;
        return Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .ToDictionary(file => Path.GetRelativePath(folder, file), file => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file))));
    }
}

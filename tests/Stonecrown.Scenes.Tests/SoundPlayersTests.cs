/*
 * Builds the battle's sound player in a bare test world and asks the sound manager for seven clips
 * by name, so a name that the catalogue cannot supply fails here and not in a battle.
 */
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Audio;
using Stonecrown.Scenes.Foundation;
using Stonecrown.Testing;

namespace Stonecrown.Scenes.Tests;

public sealed class SoundPlayersTests
{
    [Fact]
    public void TheBattlesPlayerFindsItsClipsInTheCatalogue()
    {
        using var game = new TestWorld(GameContent.Catalogue);
        Scene.Add(SoundPlayers.Battle(linkId: 1));
        string[] names = ["geothermalventprocessed", "wing_flap_big_v1_05", "dragonroar", "dragonlandsroars", "dragon attack", "fallingrocksshort2", "fat_male_win_4"];

        Assert.All(names, name => Assert.NotNull(SoundFXManager.Instance.GetClip(name)));
    }
}

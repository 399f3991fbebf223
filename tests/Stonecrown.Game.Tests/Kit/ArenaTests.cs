/*
 * Checks that Observe writes health and damage to an empty stream and reads them back from one
 * built on those bytes. Integers are little-endian, so -2 becomes FE FF FF FF.
 */
using Stonecrown.Engine.Networking;
using Stonecrown.Game.Kit.Multiplayer;

namespace Stonecrown.Game.Tests;

public sealed class ArenaTests
{
    [Fact]
    public void ATestPlayersObservedStateIsItsHealthThenItsDamageAsFourByteIntegers()
    {
        var written = new WireStream();
        new testPlayer { health = 7, damage = -2 }.Observe(written);
        Assert.Equal(new byte[] { 7, 0, 0, 0, 0xFE, 0xFF, 0xFF, 0xFF }, written.Written.ToArray());

        var copy = new testPlayer();
        copy.Observe(new WireStream(written.Written, new RoomPlayer(1, "Owner", isLocal: false)));
        Assert.Equal((7, -2), (copy.health, copy.damage));
    }
}

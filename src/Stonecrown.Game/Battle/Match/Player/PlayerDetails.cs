/*
 * Packs a player's fixed details into a stream and rebuilds them at the other end. Nothing in the
 * stream names or counts the fields, so Read and Write must keep the same order, widths and array
 * lengths. Read returns whatever arrived; IsSound is a separate test, to be made before rows and
 * levels serve as indexes.
 */
using Stonecrown.Engine.Networking;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Battle.Units.Catalogues;

namespace Stonecrown.Game.Battle.Match.Player;

/// <summary>The part of a player's record that never changes, as it travels between the two clients.</summary>
public sealed record PlayerDetails(
    byte DragonLevel,
    byte DragonSkin,
    int[] Trophies,
    int[] Units,
    int[] UnitLevels,
    string Name,
    string CountryCode,
    int Id,
    int Rating,
    int WinStreak,
    int Stars)
{
    public const int LongestName = 40;
    public const int CountryCodeLength = 2;

    private const int TopDragonLevel = 10;

    /// <summary>Every index names something that exists, and every text fits where it is shown.</summary>
    public bool IsSound =>
        DragonLevel <= TopDragonLevel && (DragonSkin == 0 || DragonSkinManager.GetDragonSkin(DragonSkin) is not null)
        && Units.All(row => row == -1 || BattleUnitInfo.IsCardRow(row)) && UnitLevels.All(level => level is >= 0 and < BattleUnitData.Levels)
        && Name.Length <= LongestName && CountryCode.Length <= CountryCodeLength && Stars >= 0;

    public static PlayerDetails Read(WireStream stream)
    {
        int[] Shorts(int count) => [.. Enumerable.Range(0, count).Select(_ => (int)stream.ReadShort())];

        // Arguments are evaluated left to right, so their order here is the order in which the
        // stream is read.
        return new PlayerDetails(
            stream.ReadByte(), stream.ReadByte(), Shorts(3), Shorts(PlayerController.ForceSize), Shorts(PlayerController.ForceSize),
            stream.ReadString(), stream.ReadString(), stream.ReadInt(), stream.ReadInt(), stream.ReadInt(), stream.ReadInt());
    }

    public void Write(WireStream stream)
    {
        stream.Write(DragonLevel);
        stream.Write(DragonSkin);
        // These go out as 16-bit values, -1 for an empty slot included. Read takes exactly 3 + 8 +
        // 8 of them, so the arrays must have those lengths.
        Array.ForEach([.. Trophies, .. Units, .. UnitLevels], value => stream.Write((short)value));
        stream.Write(Name);
        stream.Write(CountryCode);
        Array.ForEach([Id, Rating, WinStreak, Stars], value => stream.Write(value));
    }
}

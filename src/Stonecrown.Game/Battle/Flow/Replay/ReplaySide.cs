using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Battle.Match.Player;

namespace Stonecrown.Game.Battle.Flow.Replay;

/// <summary>One player as a replay's header remembers them.</summary>
public sealed record ReplaySide(string Name = "", string CountryCode = "", int Might = 0, float MaxHealth = 0f, byte DragonSkin = 0)
{
    public static ReplaySide Of(PlayerController player) =>
        new(player.playerName, player.playerCountryCode, player.playerMight, player.maxHealth, player.currentDragonSkin);

    public static ReplaySide Read(BinaryReader reader) =>
        new(reader.ReadString(), reader.ReadString(), reader.ReadInt32(), reader.ReadSingle(), reader.ReadByte());

    public void Write(BinaryWriter writer)
    {
        writer.Write(Name);
        writer.Write(CountryCode);
        writer.Write(Might);
        writer.Write(MaxHealth);
        writer.Write(DragonSkin);
    }

    /// <summary>Makes a player this one, with a whole wall. A dragon that the viewer's roster lacks becomes the starter.</summary>
    public void ApplyTo(PlayerController player)
    {
        (player.playerName, player.playerCountryCode, player.playerMight) = (Name, CountryCode, Might);
        player.currentHealth = player.maxHealth = MaxHealth;
        player.currentDragonSkin = DragonSkinManager.GetDragonSkin(DragonSkin) is null ? (byte)0 : DragonSkin;
    }
}

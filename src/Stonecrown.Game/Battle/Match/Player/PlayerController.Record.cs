/*
 * Carries one side's wall, might and details from its owner to the other client. WriteRecord and
 * ReadRecord must keep the same order: three numbers, a flag, and the PlayerDetails only when the
 * flag is true. HasRecord guards both ends, as the writer sends no details before it is set, and
 * the reader sets it with the first whole record it accepts.
 */
using Stonecrown.Engine.Networking;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Battle.Match.Player;

// The record that a side's owner streams to the other client.
public sealed partial class PlayerController : IObserved
{
    private const int OpeningFullRecords = 30;
    private const int RecordsPerFullOne = 60;

    private int _syncCount;

    public void Observe(WireStream stream)
    {
        if (stream.IsWriting)
        {
            WriteRecord(stream);
        }
        else
        {
            ReadRecord(stream);
        }
    }

    private void WriteRecord(WireStream stream)
    {
        stream.Write(maxHealth);
        stream.Write(currentHealth);
        stream.Write(playerMight);
        // Once HasRecord is set, whole records go out at counts 0 to 29, then at 60, 120 and so
        // on. The count also rises before that, so a record ready at count 40 first goes out at
        // 60.
        if (stream.Write(HasRecord && (_syncCount < OpeningFullRecords || _syncCount % RecordsPerFullOne == 0)))
        {
            int[] trophies = [trophyCountBronze, trophyCountSilver, trophyCountGold];
            new PlayerDetails(
                currentDragonLevel, currentDragonSkin, trophies, SelectedUnits, SelectedUnitLevels,
                playerName, playerCountryCode, curPlayerControllerId, playerMMR, playerStreak, playerStars).Write(stream);
        }

        _syncCount++;
    }

    /// <summary>Only the first whole record is taken. From then on the wall changes by the master's word alone.</summary>
    private void ReadRecord(WireStream stream)
    {
        var (wall, health, might) = (stream.ReadFloat(), stream.ReadFloat(), stream.ReadInt());
        // With a record already held, the three numbers are dropped and the rest of the message is
        // left unread.
        if (HasRecord || !stream.ReadBool())
        {
            return;
        }

        var details = PlayerDetails.Read(stream);
        // The range test is written as a negation so that a health or wall that is not a number
        // fails as well. It throws before any field is assigned, so a refused record leaves the
        // player as it was.
        if (!details.IsSound || !(health > 0f && health <= wall && wall <= SettingsManager.GetFloat("CASTLESTRENGTH_" + Stats.TopKingdomLevel)))
        {
            throw new InvalidDataException("the player's record is impossible");
        }

        (maxHealth, currentHealth, playerMight, HasRecord) = (wall, health, might, true);
        (currentDragonLevel, currentDragonSkin, SelectedUnits, SelectedUnitLevels) = (details.DragonLevel, details.DragonSkin, details.Units, details.UnitLevels);
        (trophyCountBronze, trophyCountSilver, trophyCountGold) = ((short)details.Trophies[0], (short)details.Trophies[1], (short)details.Trophies[2]);
        (playerName, playerCountryCode) = (details.Name, details.CountryCode);
        (playerMMR, playerStreak, playerStars) = (details.Rating, details.WinStreak, details.Stars);
    }
}

using System.ComponentModel;

namespace Stonecrown.Server;

/// <summary>What an operator can set, as <c>--Name value</c> or as <c>STONECROWN_SERVER_Name</c> in the environment.</summary>
public sealed class ServerSettings
{
    [Description("The address and port.")]
    public string Listen { get; set; } = "http://127.0.0.1:5280";

    [Description("Holds the key and, without a database, the SQLite file.")]
    public string DataFolder { get; set; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "StonecrownServer");

    [Description("A PostgreSQL connection string; without one, SQLite in the data folder.")]
    public string? Database { get; set; }

    [Description("At least 32 bytes in Base64, which servers that share a database share; by default one is made into the data folder.")]
    public string? Key { get; set; }

    [Description("Files that replace the built-in sheets, version files and pages; by default \"web\" in the data folder.")]
    public string? WebFolder { get; set; }

    [Description("The PEM file of the certificate, for an https address.")]
    public string? Certificate { get; set; }

    [Description("The PEM file of the certificate's private key.")]
    public string? CertificateKey { get; set; }

    [Description("The request header in which a proxy names the player's country.")]
    public string? CountryHeader { get; set; }

    [Description("False stops the store that hands out receipts for nothing.")]
    public bool TestStore { get; set; } = true;

    [Description("New accounts from one address in a minute.")]
    public int NewAccountsPerMinute { get; set; } = 30;

    [Description("Players in live battles at once; beyond it the server is full.")]
    public int RelayPlayers { get; set; } = 2000;

    /// <summary>Relay connections that one account may hold on this server at once: two devices, and a reconnection for each.</summary>
    [Description("Relay connections that one account may hold on this server at once.")]
    public int RelaySocketsPerAccount { get; set; } = 4;

    [Description("Relay connections from one address on this server at once, which players behind one router share.")]
    public int RelaySocketsPerAddress { get; set; } = 50;

    /// <summary>Batches that one player may send in a second on average, with eight seconds' worth at once.</summary>
    [Description("Batches that one player may send in a second on average.")]
    public int RelayBatchesPerSecond { get; set; } = 200;

    /// <summary>What one player may send in a second on average, with eight seconds' worth, or a whole batch, at once.</summary>
    [Description("Kilobytes that one player may send in a second on average.")]
    public int RelayKilobytesPerSecond { get; set; } = 512;

    /// <summary>
    /// Room commands (seek, open, close, leave) that one connection may give in a second on average, with eight seconds' worth
    /// at once; beyond it the player is dropped with the reason. A search of the matchmaking screen gives at most four (its
    /// own band, the one below, the one above, a room of its own), and a leave or a close after it; the next search comes only
    /// after the player has gone back through the battle hub, a second or more later. So a player never gives five a second for
    /// long, and eight whole searches fit in what may be given at once.
    /// </summary>
    [Description("Room commands that one relay connection may give in a second on average; beyond it the player is dropped.")]
    public int RelayRoomCommandsPerSecond { get; set; } = 5;

    /// <summary>
    /// Times that one account may open the relay in a minute on this server (a negotiation, or a socket opened without one),
    /// with a minute's worth at once; the next is refused with 429 and the reason. The game opens it once when the player
    /// first seeks an opponent and keeps the socket, and again only after a lost line, a failed search or a restart: a
    /// player who lost the line at every search would still open it fewer than ten times a minute, on each of two devices.
    /// </summary>
    [Description("Times that one account may open the relay in a minute; beyond it the next is refused.")]
    public int RelayNegotiationsPerAccount { get; set; } = 30;

    /// <summary>The same for one address, which players behind one router share: fifty players who each open it a dozen times a minute.</summary>
    [Description("Times that one address may open the relay in a minute; beyond it the next is refused.")]
    public int RelayNegotiationsPerAddress { get; set; } = 600;

    /// <summary>
    /// A Redis that several servers share their rooms through, in StackExchange.Redis's form: an address, with
    /// options after commas. Without it, rooms stay in this process.
    /// </summary>
    [Description("A Redis that several servers share their rooms through: an address, with options after commas; without it, rooms stay in this server.")]
    public string? Redis { get; set; }

    /// <summary>
    /// A private server on a free loopback port. Its players are the machine's own games, and a game that runs faster than
    /// the clock, as a test's does, sends faster too.
    /// </summary>
    public static ServerSettings Embedded(string dataFolder) =>
        new()
        {
            Listen = "http://127.0.0.1:0",
            DataFolder = dataFolder,
            NewAccountsPerMinute = int.MaxValue,
            RelaySocketsPerAddress = int.MaxValue,
            RelayBatchesPerSecond = int.MaxValue,
            RelayKilobytesPerSecond = int.MaxValue,
            RelayRoomCommandsPerSecond = int.MaxValue,
            RelayNegotiationsPerAccount = int.MaxValue,
            RelayNegotiationsPerAddress = int.MaxValue,
        };
}

namespace Stonecrown.Server;

/// <summary>What an operator can set, as <c>--Name value</c> or as <c>STONECROWN_SERVER_Name</c> in the environment.</summary>
public sealed class ServerSettings
{
    public string Listen { get; set; } = "http://127.0.0.1:5280";

    /// <summary>Holds the generated key and, without a <see cref="Database"/>, the SQLite file.</summary>
    public string DataFolder { get; set; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "StonecrownServer");

    /// <summary>A PostgreSQL connection string.</summary>
    public string? Database { get; set; }

    /// <summary>At least 32 bytes in Base64. Servers that share a database must share it.</summary>
    public string? Key { get; set; }

    /// <summary>Files here replace the built-in sheets, version files and pages. By default "web" in the data folder.</summary>
    public string? WebFolder { get; set; }

    /// <summary>The PEM file of the certificate for an https address.</summary>
    public string? Certificate { get; set; }

    /// <summary>The PEM file of the certificate's private key.</summary>
    public string? CertificateKey { get; set; }

    /// <summary>The request header in which a proxy names the player's country.</summary>
    public string? CountryHeader { get; set; }

    public bool TestStore { get; set; } = true;

    /// <summary>From one address.</summary>
    public int NewAccountsPerMinute { get; set; } = 30;

    public int RelayPlayers { get; set; } = 2000;

    /// <summary>Relay connections that one account may hold on this server at once: two devices, and a reconnection for each.</summary>
    public int RelaySocketsPerAccount { get; set; } = 4;

    /// <summary>Relay connections from one address on this server at once, which players behind one router share.</summary>
    public int RelaySocketsPerAddress { get; set; } = 50;

    /// <summary>Batches that one player may send in a second on average, with eight seconds' worth at once.</summary>
    public int RelayBatchesPerSecond { get; set; } = 200;

    /// <summary>What one player may send in a second on average, with eight seconds' worth, or a whole batch, at once.</summary>
    public int RelayKilobytesPerSecond { get; set; } = 512;

    /// <summary>
    /// Room commands (seek, open, close, leave) that one connection may give in a second on average, with eight seconds' worth
    /// at once; beyond it the player is dropped with the reason. A search of the matchmaking screen gives at most four (its
    /// own band, the one below, the one above, a room of its own), and a leave or a close after it; the next search comes only
    /// after the player has gone back through the battle hub, a second or more later. So a player never gives five a second for
    /// long, and eight whole searches fit in what may be given at once.
    /// </summary>
    public int RelayRoomCommandsPerSecond { get; set; } = 5;

    /// <summary>
    /// Times that one account may open the relay in a minute on this server (a negotiation, or a socket opened without one),
    /// with a minute's worth at once; the next is refused with 429 and the reason. The game opens it once when the player
    /// first seeks an opponent and keeps the socket, and again only after a lost line, a failed search or a restart: a
    /// player who lost the line at every search would still open it fewer than ten times a minute, on each of two devices.
    /// </summary>
    public int RelayNegotiationsPerAccount { get; set; } = 30;

    /// <summary>The same for one address, which players behind one router share: fifty players who each open it a dozen times a minute.</summary>
    public int RelayNegotiationsPerAddress { get; set; } = 600;

    /// <summary>
    /// A Redis that several servers share their rooms through, in StackExchange.Redis's form: an address, with
    /// options after commas. Without it, rooms stay in this process.
    /// </summary>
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

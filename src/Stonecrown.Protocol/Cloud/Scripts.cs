namespace Stonecrown.Protocol.Cloud;

/// <summary>The names of the cloud scripts. The server ignores their letter case.</summary>
public static class Scripts
{
    public const string LikeIsland = "LIKE_ISLAND";
    public const string RaidIsland = "RAID_ISLAND";
    public const string SetRaidCount = "SETNUMRAIDS";
    public const string InitAnalytics = "INIT_QEX_API";
    public const string Event = "EVENT_QEX_API";
    public const string AdSales = "ADSALES_QEX_API";
    public const string Payment = "PAYMENT_QEX_API";
}

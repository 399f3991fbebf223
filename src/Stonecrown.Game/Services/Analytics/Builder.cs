/*
 * Builds the ordered records for game events, purchases and ad placements. The methods for this
 * player read the user id, build number and time at the moment of the call, and return null while
 * the user id is empty, so callers must expect that. The EventData overload with a subject makes
 * no such check. Each names its entries in order and hands them to Record, which drops the null
 * ones.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow.Ranks;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Player.Boot;

namespace Stonecrown.Game.Services.Analytics;

/// <summary>Lays out the event service's records. Without a user id there is no record.</summary>
public static class Builder
{
    /// <summary>What the event service knows this game as, on any system.</summary>
    public const string Platform = "android";

    /// <summary>
    /// A missing helper and a missing id both become the empty string, the one value that the null
    /// checks below look for.
    /// </summary>
    private static string UserId => BackendHelper.Current?.QEXUserid ?? "";

    private static int Timestamp => (int)Math.Round(PreHelpers.UnixUtcNow());

    /// <summary>
    /// The default duration is -1 because 0 is a real duration and is sent.
    /// </summary>
    public static AnalyticsRecord? EventData(
        string type, string description = "", int numValue = 0, string metadata = "", string units = "", string unitLevels = "", int duration = -1)
    {
        var player = new AnalyticsSubject(
            Platform, $"{PreHelpers.GetSDKInt()}", UserId, VersionNumber.GetBuildNo(), TransitionManager.Current?.currentDragonLevel, ProgressionManager.m_curStars);
        return UserId == "" ? null : EventData(player, type, description, numValue, metadata, units, unitLevels, duration);
    }

    /// <summary>
    /// A num_value of 0 is left out unless the type is battle_end, where 0 is a result in itself.
    /// Empty units and unit_levels are left out too, while an empty str_value or metadata is still
    /// sent.
    /// </summary>
    public static AnalyticsRecord EventData(
        AnalyticsSubject subject, string type, string description, int numValue, string metadata, string units, string unitLevels, int duration) => Record(
        ("userid", subject.UserId),
        ("platform", subject.Platform),
        ("type", type),
        ("ts_event", Timestamp),
        ("os_version", subject.OsVersion),
        ("app_version", subject.AppVersion),
        ("str_value", description),
        ("num_value", numValue != 0 || type == "battle_end" ? numValue : null),
        ("units", units != "" ? units : null),
        ("unit_levels", unitLevels != "" ? unitLevels : null),
        ("duration", duration >= 0 ? duration : null),
        ("kingdom_lvl", subject.KingdomLevel),
        ("metadata", metadata),
        ("star_count", subject.Stars));

    /// <summary>
    /// The cost is rounded while still a decimal, with halves going to the even digit: 2.125
    /// becomes 2.12 and 2.135 becomes 2.14.
    /// </summary>
    public static AnalyticsRecord? PurchaseData(string type, string receipt, decimal cost) => UserId == "" ? null : Record(
        ("userid", UserId),
        ("provider", Platform),
        ("country", PreHelpers.GetCountryCode()),
        ("amount_eur", (float)Math.Round(cost, 2, MidpointRounding.ToEven)),
        ("ts_payment", Timestamp),
        ("system_payment_id", receipt),
        ("cart_type", "shop"),
        ("package", type),
        ("app_version", VersionNumber.GetBuildNo()));

    /// <summary>
    /// The flags go out as 1 or 0, so a false one stays in the record.
    /// </summary>
    public static AnalyticsRecord? AdsalesData(string placement, bool offered, bool show, bool complete, bool click, string format, bool fakeAd) =>
        UserId == "" ? null : Record(
            ("userid", UserId),
            ("ts", Timestamp),
            ("platform", Platform),
            ("format", format),
            ("placement", placement),
            ("fakead", Convert.ToInt32(fakeAd)),
            ("offered", Convert.ToInt32(offered)),
            ("show", Convert.ToInt32(show)),
            ("click", Convert.ToInt32(click)),
            ("complete", Convert.ToInt32(complete)),
            ("app_version", VersionNumber.GetBuildNo()));

    /// <summary>Entries without a value are left out.</summary>
    private static AnalyticsRecord Record(params ReadOnlySpan<(string Key, object? Value)> entries)
    {
        AnalyticsRecord record = [];
        foreach (var (key, value) in entries)
        {
            if (value is not null)
            {
                // Add keeps the order of the entries and throws if a key is given twice.
                record.Add(key, value);
            }
        }

        return record;
    }
}

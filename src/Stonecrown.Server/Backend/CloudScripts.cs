using System.Text.Json;
using System.Text.Json.Nodes;
using Dapper;
using Stonecrown.Protocol;
using Stonecrown.Protocol.Cloud;
using Stonecrown.Protocol.Inventory;
using Stonecrown.Server.Hosting;
using Stonecrown.Server.Storage;

namespace Stonecrown.Server.Backend;

/// <summary>The only ways in which one player touches another's account, and the analytics records.</summary>
internal sealed class CloudScripts(Database database, TimeProvider time)
{
    public void Map(Api api)
    {
        api.Map(Operations.RunScript, Run);
        api.Map(Operations.SendEvent, (caller, call) => RunOnly(Scripts.Event, caller, call));
        api.Map(Operations.SendAdSales, (caller, call) => RunOnly(Scripts.AdSales, caller, call));
    }

    private Task<ScriptReply> RunOnly(string script, Caller caller, ScriptCall call)
    {
        Require.That(script.Equals(call.Script, StringComparison.OrdinalIgnoreCase), BackendErrorKind.NotFound, $"Only {script} runs here.");
        return Run(caller, call);
    }

    private async Task<ScriptReply> Run(Caller caller, ScriptCall call)
    {
        var script = call.Script.ToUpperInvariant();
        await (script switch
        {
            Scripts.LikeIsland => Like(caller, Read<LikeParameters>(call)),
            Scripts.RaidIsland => Raid(caller, Read<RaidParameters>(call)),
            Scripts.SetRaidCount => SetRaidCount(caller, Read<RaidCountParameters>(call)),
            Scripts.InitAnalytics => Record(caller, script, call.Parameters),
            Scripts.Event or Scripts.AdSales or Scripts.Payment => Record(caller, script, Read<AnalyticsParameters>(call).EventData),
            _ => throw new BackendException(BackendErrorKind.NotFound, "There is no such script."),
        });

        var output = new JsonObject { ["statusHTTP"] = 200 };
        if (script == Scripts.InitAnalytics)
        {
            output["userid"] = caller.Id;
        }

        return new ScriptReply(output);
    }

    /// <summary>A second like changes nothing but succeeds: the game would show its server-error panel for a refusal.</summary>
    private Task Like(Caller caller, LikeParameters like)
    {
        var target = RequireAnother(caller, like.DstUserID);
        return database.Write(async sql =>
        {
            if (await sql.ExecuteAsync("INSERT INTO likes VALUES (@target, @Id) ON CONFLICT DO NOTHING", new { target, caller.Id }) == 1)
            {
                await Inbox.Deliver(sql, target, caller.Id, InboxMessage.Like, time.Stamp());
            }
        });
    }

    /// <summary>
    /// The raider reckons the loot from a save that may be out of date, so too much is cut down rather than refused.
    /// The victim's own game takes it off the balances when it reads the message. A report is sent again until its answer
    /// arrives, under the raider's name for the raid, so one whose name the raider has used already succeeds and takes nothing:
    /// the name is kept on the message, one per raid, and forgotten with it. A report without a name, from an older game, is
    /// taken every time.
    /// </summary>
    private Task Raid(Caller caller, RaidParameters raid)
    {
        var target = RequireAnother(caller, raid.DstUserID);
        Require.That(raid is { RaidedStone: >= 0, RaidedGold: >= 0 }, BackendErrorKind.InvalidRequest, "Loot can't be negative.");
        var raidId = raid.RaidID is null ? null : Require.Name(raid.RaidID, "raid id");
        return database.Write(async sql =>
        {
            var stone = Math.Min(raid.RaidedStone, await Balances.Of(sql, target, Currencies.Stone));
            var gold = Math.Min(raid.RaidedGold, await Balances.Of(sql, target, Currencies.Gold));
            await Inbox.Deliver(sql, target, caller.Id, InboxMessage.Raid, time.Stamp(), stone, gold, raidId);
        });
    }

    /// <summary>A raider sends the count it read plus one. Adding one here instead keeps both of two simultaneous raids.</summary>
    private Task SetRaidCount(Caller caller, RaidCountParameters count)
    {
        var target = Require.Name(count.DstUserID, "player id");
        if (target == caller.Id)
        {
            Require.That(count.DstNumRaidsInt == 0, BackendErrorKind.Forbidden, "One's own raid count can only be cleared.");
            return database.Write(sql => CloudData.Store(sql, target, new CloudValue(CloudKeys.RaidCount, "0"), time.Stamp()));
        }

        Require.That(count.DstNumRaidsInt > 0, BackendErrorKind.Forbidden, "Another player's raid count can only go up.");
        return database.Write(sql => sql.ExecuteAsync(
            """
            INSERT INTO cloud_data VALUES (@target, @key, @now, NULL, '1')
            ON CONFLICT (account_id, name) DO UPDATE SET modified_at = @now, content = CAST(CAST(cloud_data.content AS BIGINT) + 1 AS TEXT)
            """,
            new { target, key = CloudKeys.RaidCount, now = time.Stamp() }));
    }

    private Task Record(Caller caller, string script, JsonElement members)
    {
        Require.That(members.ValueKind == JsonValueKind.Object, BackendErrorKind.InvalidRequest, "A record is a dictionary.");
        var record = members.GetRawText();
        Require.That(record.Length <= Limits.AnalyticsRecordLength, BackendErrorKind.TooLarge, "The record is too large.");
        return database.Write(sql => sql.ExecuteAsync(
            "INSERT INTO analytics VALUES (@Id, @script, @record, @now)", new { caller.Id, script, record, now = time.Stamp() }));
    }

    private static string RequireAnother(Caller caller, string target)
    {
        Require.That(Require.Name(target, "player id") != caller.Id, BackendErrorKind.Forbidden, "That is your own island.");
        return target;
    }

    private static T Read<T>(ScriptCall call) => call.Parameters.Deserialize<T>(WireJson.Options) ?? throw new JsonException();

    private sealed record LikeParameters(string DstUserID);

    private sealed record RaidParameters(string DstUserID, int RaidedStone, int RaidedGold, string? RaidID = null);

    private sealed record RaidCountParameters(string DstUserID, int DstNumRaidsInt);

    private sealed record AnalyticsParameters(JsonElement EventData);
}

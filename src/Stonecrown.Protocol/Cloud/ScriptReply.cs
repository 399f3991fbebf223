using System.Text.Json.Nodes;

namespace Stonecrown.Protocol.Cloud;

/// <param name="Output">Always holds "statusHTTP"; <see cref="Scripts.InitAnalytics"/> adds "userid".</param>
public sealed record ScriptReply(JsonObject Output);

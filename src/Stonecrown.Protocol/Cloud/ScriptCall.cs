using System.Text.Json;

namespace Stonecrown.Protocol.Cloud;

public sealed record ScriptCall(string Script, JsonElement Parameters)
{
    /// <summary>Copies the parameters at once, so the caller may go on changing its dictionary.</summary>
    public static ScriptCall Of(string script, IReadOnlyDictionary<string, object> parameters) =>
        new(script, JsonSerializer.SerializeToElement(parameters, WireJson.Options));
}

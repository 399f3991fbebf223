using Stonecrown.Engine.Stores;

namespace Stonecrown.Desktop.Secrets;

/// <summary>A Linux desktop's keyring, through libsecret's tool.</summary>
internal sealed class SecretTool : ISecretStore
{
    private const string Tool = "secret-tool";

    public string? Find(string name) => OutputUnlessAbsent(ToolRun.Of(Tool, ["lookup", .. Attributes(name)]));

    public void Store(string name, string secret) => ToolRun.Of(Tool, ["store", $"--label={Keyring.Service}", .. Attributes(name)], secret).OutputOrThrow();

    public void Delete(string name) => OutputUnlessAbsent(ToolRun.Of(Tool, ["clear", .. Attributes(name)]));

    private static string[] Attributes(string name) => ["service", Keyring.Service, "account", name];

    /// <summary>A missing entry and a missing keyring end with the same code; only the second complains.</summary>
    private static string? OutputUnlessAbsent(ToolRun run) => run is { ExitCode: 1, Complaint: "" } ? null : run.OutputOrThrow();
}

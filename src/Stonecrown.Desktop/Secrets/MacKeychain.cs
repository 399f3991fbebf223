using Stonecrown.Engine.Stores;

namespace Stonecrown.Desktop.Secrets;

internal sealed class MacKeychain : ISecretStore
{
    private const string Tool = "/usr/bin/security";
    private const int NoSuchItem = 44;

    public string? Find(string name) => OutputUnlessAbsent(ToolRun.Of(Tool, ["find-generic-password", "-s", Keyring.Service, "-a", name, "-w"]));

    public void Store(string name, string secret)
    {
        // The tool's interactive mode keeps the secret off the command line, but cannot be relied on to report a failure.
        ToolRun.Of(Tool, ["-i"], $"add-generic-password -U -s {Keyring.Service} -a {name} -w {secret}\n");
        if (Find(name) != secret)
        {
            throw new IOException("The keychain did not keep the secret.");
        }
    }

    public void Delete(string name) => OutputUnlessAbsent(ToolRun.Of(Tool, ["delete-generic-password", "-s", Keyring.Service, "-a", name]));

    private static string? OutputUnlessAbsent(ToolRun run) => run.ExitCode == NoSuchItem ? null : run.OutputOrThrow();
}

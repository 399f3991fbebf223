/*
 * Gathers the ICommand implementations of its assembly as subcommands of one root command, and
 * exits with the parsed command's result.
 */
using System.CommandLine;
using System.Globalization;
using Stonecrown.Engine.Core;
using Stonecrown.Workbench;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

var root = new RootCommand("The Stonecrown workbench.");
foreach (var verb in Implementations.Of<ICommand>(typeof(ICommand).Assembly))
{
    root.Subcommands.Add(verb.Create());
}

return root.Parse(args).Invoke();

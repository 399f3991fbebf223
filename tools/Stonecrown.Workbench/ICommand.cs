using System.CommandLine;

namespace Stonecrown.Workbench;

/// <summary>One verb of <c>./dev</c>. Every implementation in this assembly is offered.</summary>
internal interface ICommand
{
    Command Create();
}

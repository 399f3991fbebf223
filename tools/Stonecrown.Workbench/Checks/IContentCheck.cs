using Stonecrown.Engine.Catalogues;

namespace Stonecrown.Workbench.Checks;

/// <summary>One rule of <c>./dev check</c>, which finds every implementation and runs it in a world of its own with the game's content.</summary>
internal interface IContentCheck
{
    /// <summary>One line for everything that is wrong.</summary>
    IEnumerable<string> Problems(Catalogue content);
}

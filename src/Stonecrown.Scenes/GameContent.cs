using System.Reflection;
using Stonecrown.Engine.Catalogues;

namespace Stonecrown.Scenes;

/// <summary>Everything that the game can ask for by name.</summary>
public static class GameContent
{
    /// <summary>Where content packs and exhibitors live.</summary>
    public static IReadOnlyList<Assembly> Assemblies { get; } = [Assembly.Load("Stonecrown.Art"), typeof(GameContent).Assembly];

    public static Catalogue Catalogue { get; } = Catalogue.From([.. Assemblies]);
}

using System.Reflection;
using System.Runtime.CompilerServices;
using Stonecrown.Game.Foundation.Framework;

namespace Stonecrown.Game.Tests;

public sealed class HouseRuleTests
{
    /// <summary>A static that outlived its world would leak between journeys, and across the restart that one of them tests.</summary>
    [Fact]
    public void TheGameKeepsNoStateOutsideItsWorld()
    {
        var leaks = typeof(PreHelpers).Assembly.GetTypes()
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)) && IsTheGames(type.Namespace))
            .Where(type => !type.IsDefined(typeof(System.CodeDom.Compiler.GeneratedCodeAttribute)))
            .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(field => !field.IsLiteral && (!field.IsInitOnly || IsMutableCollection(field.FieldType)))
            .Select(field => $"{field.DeclaringType!.Name}.{field.Name}");

        Assert.Equal("", string.Join(", ", leaks));
    }

    /// <summary>The game's own namespace and those within it, such as the starter kit's.</summary>
    private static bool IsTheGames(string? space) => space == typeof(PreHelpers).Namespace || space?.StartsWith(typeof(PreHelpers).Namespace + ".", StringComparison.Ordinal) == true;

    private static bool IsMutableCollection(Type type) => type is { IsInterface: false, Namespace: "System.Collections.Generic" };
}

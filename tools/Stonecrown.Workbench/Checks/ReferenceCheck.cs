using System.Reflection;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Framework;

namespace Stonecrown.Workbench.Checks;

/// <summary>
/// Builds every scene and template. A game component's publicly settable property that is not nullable is a reference that
/// its view must hand over; what the component finds for itself has a private setter or is nullable.
/// </summary>
internal sealed class ReferenceCheck : IContentCheck
{
    private readonly NullabilityInfoContext _nullability = new();

    public IEnumerable<string> Problems(Catalogue content)
    {
        var scenes = content.All<SceneRecipe>().SelectMany(scene => Inspect(scene.Name, () => WholeScene.Build(scene.Item)));
        return scenes.Concat(content.All<Template>().SelectMany(template => Inspect(template.Name, () => [template.Item.Build()])));
    }

    private List<string> Inspect(string name, Func<IEnumerable<Node>> build)
    {
        try
        {
            var components = build().ToList().SelectMany(root => root.AllInTree<Component>(includeInactive: true));
            return [.. components.SelectMany(Unset).Select(reference => $"{name} leaves {reference} unset")];
        }
        catch (Exception exception)
        {
            return [$"{name} cannot be built: {exception.Message}"];
        }
    }

    private IEnumerable<string> Unset(Component component) =>
        from property in component.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance)
        where property.DeclaringType!.Assembly == typeof(PreHelpers).Assembly && property.SetMethod?.IsPublic == true
        where !property.PropertyType.IsValueType && _nullability.Create(property).ReadState == NullabilityState.NotNull
        where property.GetMethod!.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute)) && property.GetValue(component) is null
        select $"{component.GetType().Name}.{property.Name}";
}

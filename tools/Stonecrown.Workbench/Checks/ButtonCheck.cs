using System.Collections;
using System.Reflection;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Scenes;

namespace Stonecrown.Workbench.Checks;

/// <summary>
/// Every button of every scene, panel and copied row does something when it is clicked. A button that is handed to a
/// behaviour is the behaviour's to wire, as rows are wired when they are filled in; every other one must carry a handler
/// that is more than an empty body.
/// </summary>
internal sealed class ButtonCheck : IContentCheck
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Buttons that are dead on purpose, by the last steps of their paths, with the reason.</summary>
    private static readonly Dictionary<string, string> Allowed = new()
    {
        ["OwnRow/Stack/Visit"] = "the player's own standing keeps the column of the visit button, which it never shows: there is no rival island to see",
        ["/KitCancel"] = "the starter kit's queue has never taken back a unit once it is paid for, and its crosses are kept as the kit drew them",
    };

    public IEnumerable<string> Problems(Catalogue content)
    {
        var trees = content.All<SceneRecipe>().Select(scene => ($"scene {scene.Name}", WholeScene.Build(scene.Item))).ToList();
        var templates = content.All<Template>().Select(template => template.Item)
            .Concat(typeof(GameContent).Assembly.GetTypes().SelectMany(StaticTemplates))
            .Concat(trees.SelectMany(tree => tree.Item2).SelectMany(Held<Template>))
            .Distinct().ToList();
        for (var i = 0; i < templates.Count; i++)
        {
            var copy = templates[i].Build();
            templates.AddRange(Held<Template>(copy).Except(templates));
            trees.Add(($"template {templates[i].Name}", [copy]));
        }

        return trees.SelectMany(tree => Faults(tree.Item2).Select(fault => $"{tree.Item1}: {fault}")).Distinct();
    }

    private static IEnumerable<string> Faults(List<Node> roots)
    {
        var handedOver = roots.SelectMany(Held<Button>).ToHashSet();
        foreach (var button in roots.SelectMany(root => root.Tree(includeInactive: true)).OfType<Button>().Where(button => !IsFace(button)))
        {
            var handlers = button.Handlers.ToList();
            var fault = handlers.Count == 0 && !handedOver.Contains(button) ? "has no click handler"
                : handlers.Count > 0 && handlers.All(IsEmpty) ? "has only empty handlers" : null;
            if (fault is not null && !Allowed.Keys.Any(button.Path.EndsWith))
            {
                yield return $"{button.Path} {fault}";
            }
        }
    }

    /// <summary>A button that lets the pointer through to a button around it is a picture on that button's face.</summary>
    private static bool IsFace(Button button) => button.IgnoresPointer && Outside(button).OfType<Button>().Any(outer => outer.Handlers.Any());

    private static IEnumerable<Node> Outside(Node node)
    {
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
        {
            yield return parent;
        }
    }

    /// <summary>What the components of a tree hold of <typeparamref name="T"/>, alone or in a collection.</summary>
    private static IEnumerable<T> Held<T>(Node root) where T : class =>
        root.Tree(includeInactive: true).SelectMany(node => node.Components).SelectMany(component => Fields(component.GetType())
            .Select(field => field.GetValue(component)).SelectMany(value => value switch
            {
                T item => [item],
                IEnumerable items and not string => items.OfType<T>(),
                _ => [],
            }));

    private static IEnumerable<FieldInfo> Fields(Type? type)
    {
        for (; type is not null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var field in type.GetFields(Members).Where(field => !field.FieldType.IsValueType))
            {
                yield return field;
            }
        }
    }

    private static IEnumerable<Template> StaticTemplates(Type type) => type.ContainsGenericParameters ? [] :
        type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(field => field.FieldType == typeof(Template)).Select(field => (Template)field.GetValue(null)!);

    private static bool IsEmpty(Delegate handler) => DoesNothing(handler.Method, depth: 3);

    /// <summary>
    /// Whether a method's body is empty, or only hands its arguments or fields to one method that does nothing, as a lambda
    /// that calls an empty handler does. Anything else it reads is taken to do something.
    /// </summary>
    private static bool DoesNothing(MethodBase method, int depth)
    {
        if (method.GetMethodBody()?.GetILAsByteArray() is not { } code)
        {
            return false;
        }

        MethodBase? callee = null;
        for (var at = 0; at < code.Length;)
        {
            switch (code[at])
            {
                case 0x00 or (>= 0x02 and <= 0x05) or 0x14 or 0x26 or (>= 0x15 and <= 0x1E):
                    at += 1;
                    break;
                case 0x2A:
                    return at == code.Length - 1 && (callee is null || (depth > 0 && DoesNothing(callee, depth - 1)));
                case 0x1F when at + 2 <= code.Length:
                    at += 2;
                    break;
                case 0x7B or 0x7E when at + 5 <= code.Length:
                    at += 5;
                    break;
                case 0x28 or 0x6F when callee is null && at + 5 <= code.Length:
                    callee = Resolve(method, BitConverter.ToInt32(code, at + 1));
                    if (callee is null or { IsVirtual: true, IsFinal: false })
                    {
                        return false;
                    }

                    at += 5;
                    break;
                default:
                    return false;
            }
        }

        return false;
    }

    private static MethodBase? Resolve(MethodBase method, int token)
    {
        try
        {
            var generics = method.DeclaringType?.IsGenericType == true ? method.DeclaringType.GetGenericArguments() : null;
            return method.Module.ResolveMethod(token, generics, method.IsGenericMethod ? method.GetGenericArguments() : null);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}

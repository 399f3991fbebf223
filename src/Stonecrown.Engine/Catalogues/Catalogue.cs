using System.Reflection;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Engine.Catalogues;

/// <summary>
/// Everything the game can ask for by name: scenes, templates, pictures, sounds. Names ignore case. It is filled once
/// and then shared by every world, so what it holds must be immutable.
/// </summary>
public sealed class Catalogue
{
    private readonly Dictionary<Type, Dictionary<string, object>> _shelves = [];

    /// <summary>The content of every <see cref="IContentPack"/> in the assemblies.</summary>
    public static Catalogue From(params Assembly[] assemblies)
    {
        var catalogue = new Catalogue();
        foreach (var pack in Implementations.Of<IContentPack>(assemblies))
        {
            pack.Register(catalogue);
        }

        return catalogue;
    }

    /// <summary>Files an item under <typeparamref name="T"/>, which is the type that it must be asked for by.</summary>
    public void Add<T>(string name, T item) where T : class
    {
        if (!_shelves.TryGetValue(typeof(T), out var shelf))
        {
            _shelves[typeof(T)] = shelf = new(StringComparer.OrdinalIgnoreCase);
        }

        shelf.Add(name, item);
    }

    public void AddPicture(string name, Picture picture) => Add(name, picture);

    /// <summary>The template is named after the last step of its path.</summary>
    /// <param name="prepare">What <see cref="Template.Preparation"/> does, if anything.</param>
    public void AddTemplate(string path, Func<Node> build, Action? prepare = null) =>
        Add(path, new Template(path[(path.LastIndexOf('/') + 1)..], build) { Preparation = prepare });

    public T? Find<T>(string name) where T : class => (T?)_shelves.GetValueOrDefault(typeof(T))?.GetValueOrDefault(name);

    public IEnumerable<(string Name, T Item)> All<T>() where T : class =>
        _shelves.GetValueOrDefault(typeof(T), []).Select(entry => (entry.Key, (T)entry.Value));
}

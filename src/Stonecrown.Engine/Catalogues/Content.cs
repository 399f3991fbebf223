/*
 * Looks names up in the current world's catalogue under the exact type asked for; a missing name
 * gives null from Find but throws from Load.
 */
using Stonecrown.Engine.Core;

namespace Stonecrown.Engine.Catalogues;

/// <summary>The running world's <see cref="Catalogue"/>: <c>Content.Load&lt;Picture&gt;("Gold")</c>.</summary>
public static class Content
{
    public static T? Find<T>(string name) where T : class => World.Current.Setup.Content.Find<T>(name);

    public static T Load<T>(string name) where T : class => Find<T>(name) ?? throw new KeyNotFoundException($"There is no {typeof(T).Name} \"{name}\".");
}

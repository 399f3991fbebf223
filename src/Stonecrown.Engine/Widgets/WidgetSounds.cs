using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Engine.Widgets;

/// <summary>Plays the controls' sounds from one source that outlives the panel whose button closed it.</summary>
public static class WidgetSounds
{
    private static readonly PerGame<SoundSource?> Source = new();

    /// <summary>A sound that the catalogue lacks is passed over, so that widgets work in a world without any.</summary>
    public static void Play(string name)
    {
        if (Content.Find<Sound>(name) is { } sound)
        {
            Source.Value = Source.Value.Alive() ?? Scene.Add(new Node(nameof(WidgetSounds)) { OutlivesScenes = true }).Add(new SoundSource());
            Source.Value.PlayOnce(sound);
        }
    }
}

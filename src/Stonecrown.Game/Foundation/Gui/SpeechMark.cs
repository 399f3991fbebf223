using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;

namespace Stonecrown.Game.Foundation.Gui;

/// <summary>
/// Marks a speaker's bubble, in a lesson or a battle's talk, for as long as it is shown, so that a notice that the player
/// must read at the same moment can keep out from under it.
/// </summary>
public sealed class SpeechMark : Component
{
    private static readonly PerGame<List<Widget>> Marked = new(() => []);

    /// <summary>The bubbles being spoken now.</summary>
    public static IEnumerable<Widget> Shown => Marked.Value.Where(speech => speech.Alive() is { ActiveInScene: true });

    protected override void OnEnable()
    {
        if (Node is Widget speech && !Marked.Value.Contains(speech))
        {
            Marked.Value.Add(speech);
        }
    }

    protected override void OnDisable() => Marked.Value.Remove((Widget)Node);
}

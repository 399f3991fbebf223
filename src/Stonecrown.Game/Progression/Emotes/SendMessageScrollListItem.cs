/*
 * Ties one emote number to a button: Setup stores the callback with its number bound in, a press
 * runs it, and every frame sways the face.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Displays;

namespace Stonecrown.Game.Progression.Emotes;

/// <summary>One wobbling face of the emote picker.</summary>
public sealed class SendMessageScrollListItem : Component
{
    private Action? _send;
    private float _timer;

    public Image Face { get; set; } = null!;

    /// <param name="text">It names the button, and is not shown.</param>
    public void Setup(int messageIndex, string text, Action<int> send)
    {
        (Node.Name, _send, _timer) = (text, () => send(messageIndex), Chance.Between(0f, 10f));
        Face.Show($"Emoticons/{messageIndex}");
    }

    public void OnMessageSelect() => _send?.Invoke();

    protected override void OnFrame()
    {
        // Setup starts this at a random point from 0 to 10, so neighbouring faces sway out of
        // step. Zoom stays between 0.93 and 1.07.
        _timer += Time.Delta;
        (Face.Angle, Face.Zoom) = (4f * MathF.Sin(3f * _timer), 1f + 0.07f * MathF.Sin(_timer));
    }
}

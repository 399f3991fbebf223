using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Controls;

namespace Stonecrown.Engine.Widgets.Pointer;

/// <summary>Gives the keyboard to the text field that has the caret, and otherwise Escape to the top panel.</summary>
internal sealed class KeyRouter
{
    public TextField? Focused { get; private set; }

    public void Focus(TextField? field)
    {
        if (!ReferenceEquals(field, Focused))
        {
            var before = Focused;
            Focused = field;
            Input.WantsText = field is not null;
            before.Alive()?.EndEditing();
        }
    }

    public void Route()
    {
        if (Focused is { ActiveInScene: false } or { CanInteract: false })
        {
            Focus(null);
        }

        for (var i = 0; i < Input.Keystrokes.Count; i++)
        {
            var stroke = Input.Keystrokes[i];
            if (Focused is { } field)
            {
                field.Take(stroke);
            }
            else if (stroke is { Key: Key.Escape, IsRepeat: false })
            {
                PressTopCloseButton();
            }
        }
    }

    /// <summary>Escape can do no more than a click could, so a tutorial's overlay or a question without a way out holds it off.</summary>
    private static void PressTopCloseButton()
    {
        if (Ui.Shown().OfType<Button>().LastOrDefault(button => button.AnswersEscape) is { } close && Ui.TopAt(close.ScreenCentre) == close)
        {
            close.Press();
        }
    }
}

/*
 * Checks typing, selecting, pasting and losing focus in a text field. The constructor shows a
 * field and clicks it, so tests start with the keyboard already directed at it. Keys go through
 * the queued input, and the text is read only after the queue has run empty.
 */
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Layout;

namespace Stonecrown.Engine.Tests;

public sealed class TextFieldTests : WidgetFixture
{
    private readonly TextField _field;

    public TextFieldTests()
    {
        _field = Show(new TextField());
        Click(_field.ScreenCentre);
    }

    [Fact]
    public void TextIsTypedSelectedCutAndPasted()
    {
        Hand.Type("Red Queenn");
        Tap(Key.Backspace);
        // The word jump selects Queen without the space before it, so the cut leaves "Red " with
        // the space at its end.
        Tap(Key.Left, KeyModifiers.Shift | KeyModifiers.Control);
        Tap(Key.X, KeyModifiers.Control);
        Assert.Equal(("Red ", "Queen"), (_field.Text, Game.Device.Clipboard));

        // Pasting at the start gives "QueenRed " with the caret after Queen, so Delete removes the
        // R.
        Tap(Key.Home);
        Tap(Key.V, KeyModifiers.Control);
        Tap(Key.Delete);
        Assert.Equal("Queened ", _field.Text);
    }

    [Fact]
    public void DraggingSelectsWhatTypingThenReplaces()
    {
        _field.Text = "old name";
        // Puts a second between the constructor's click and the press that starts the drag.
        Game.Run(1f);
        Drag(_field.ScreenRect.Min + new Vector2(5f, 20f), new Vector2(41f, 0f));
        Hand.Type("new");
        Settle();
        Assert.Equal("new name", _field.Text);
    }

    [Fact]
    public void APasteObeysTheLimitsAndASecretIsNeverCopied()
    {
        (_field.MaxLength, _field.Accepts, _field.IsSecret) = (5, character => character != '-', true);
        // The hyphen, the line break and the emoji are dropped before the limit of 5 is applied,
        // so abcdefg is cut to abcde and dropped characters use up no room.
        Game.Device.Clipboard = "a-b\n😀cdefg";
        Tap(Key.V, KeyModifiers.Control);
        Assert.Equal("abcde", _field.Text);

        Game.Device.Clipboard = "";
        Tap(Key.A, KeyModifiers.Control);
        Tap(Key.C, KeyModifiers.Control);
        Assert.Equal("", Game.Device.Clipboard);
    }

    [Fact]
    public void EnterEscapeAClickElsewhereAndHidingAllGiveUpTheKeyboard()
    {
        List<string> heard = [];
        Show(new Button(() => heard.Add("closed")) { AnswersEscape = true }.Sized(50f, 50f).Anchored(Anchor.TopRight));
        _field.Submitted += _ => heard.Add("submitted");
        // Only Enter submits. Escape is used up by the field and doesn't reach the button that
        // answers it, and letters typed after leaving are not added.
        foreach (var leave in new Action[] { () => Tap(Key.Enter), () => Tap(Key.Escape), () => Click(Vector2.One), () => _field.Active = false })
        {
            _field.Focus();
            Assert.True(Input.WantsText);
            leave();
            Hand.Type("lost");
            Settle();
            Assert.False(Input.WantsText);
        }

        Assert.Equal("", _field.Text);
        Assert.Equal(["submitted"], heard);
    }
}

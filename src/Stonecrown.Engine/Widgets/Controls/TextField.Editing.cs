/*
 * Holds the text and its selection, and turns keystrokes into edits. The caret and the mark are
 * gaps between characters, from 0 to the text's length, and nothing is selected while they are
 * equal. Take sends typing and pasting through Insert, which filters them, and changes end in
 * Replace, which stores the text, moves the caret and raises Changed. Store has to come before
 * MoveCaret, which measures the new text.
 */
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Platform;

namespace Stonecrown.Engine.Widgets.Controls;

public partial class TextField
{
    private string _text = "";
    private int _caret;

    /// <summary>The other end of the selection.</summary>
    private int _mark;

    /// <summary>The player changed the text. Setting <see cref="Text"/> does not raise this.</summary>
    public event Action<string>? Changed;

    /// <summary>The player pressed Enter.</summary>
    public event Action<string>? Submitted;

    /// <summary>The field lost the keyboard, whichever way.</summary>
    public event Action<string>? EditingEnded;

    public string Text
    {
        get => _text;
        set
        {
            // Setting the same text again leaves the caret and the selection where they are.
            if (value != _text)
            {
                Store(string.Concat(value.Where(character => !char.IsControl(character))));
                (_caret, _mark, _slide) = (_text.Length, _text.Length, 0f);
            }
        }
    }

    /// <summary>
    /// Counted in UTF-16 code units. It limits typing and pasting, not the setting of Text.
    /// </summary>
    public int MaxLength { get; set; } = 200;

    /// <summary>Which characters may be typed or pasted.</summary>
    public Func<char, bool>? Accepts { get; set; }

    /// <summary>The text can be selected and copied, but not changed.</summary>
    public bool IsReadOnly { get; set; }

    public string Selection => _text[Math.Min(_caret, _mark)..Math.Max(_caret, _mark)];

    public void SelectAll() => (_mark, _caret) = (0, _text.Length);

    internal void EndEditing()
    {
        _slide = 0f;
        EditingEnded?.Invoke(_text);
    }

    internal void Take(Keystroke stroke)
    {
        var selects = stroke.Modifiers.HasFlag(KeyModifiers.Shift);

        // Some keyboards report the key for their third characters as Control with Alt.
        var isShortcut = stroke.Modifiers.HasFlag(KeyModifiers.Control) && !stroke.Modifiers.HasFlag(KeyModifiers.Alt);
        switch (stroke.Key)
        {
            case Key.None:
                Insert(stroke.Text);
                break;
            case Key.Left or Key.Right:
                Walk(stroke.Key == Key.Left ? -1 : 1, selects, byWord: isShortcut);
                break;
            case Key.Home or Key.End:
                MoveCaret(stroke.Key == Key.Home ? 0 : _text.Length, selects);
                break;
            case Key.Backspace or Key.Delete when !IsReadOnly:
                // With nothing selected, the caret steps away from the mark, so the characters
                // between them become the selection that Replace removes. At the end of the text
                // there is nothing for Delete to step over, and Replace returns early.
                _caret = _caret == _mark ? Neighbour(stroke.Key == Key.Backspace ? -1 : 1, byWord: isShortcut) : _caret;
                Replace("");
                break;
            case Key.Enter:
                // The keyboard is let go first, so that a Submitted handler can focus a field
                // without this undoing it.
                WidgetSystem.Current.Keys.Focus(null);
                Submitted?.Invoke(_text);
                break;
            case Key.Escape:
                WidgetSystem.Current.Keys.Focus(null);
                break;
            case Key.A when isShortcut:
                SelectAll();
                break;
            case Key.C or Key.X when isShortcut && !IsSecret && _caret != _mark:
                Device.Current.Clipboard = Selection;
                // In a read-only field this only copies, because Replace does nothing there.
                if (stroke.Key == Key.X)
                {
                    Replace("");
                }

                break;
            case Key.V when isShortcut:
                Insert(Device.Current.Clipboard);
                break;
        }
    }

    private void Walk(int direction, bool selects, bool byWord)
    {
        // Without Shift, an arrow drops the selection and lands on its edge: from 2 to 5, Left
        // goes to 2 and Right to 5.
        var selectionEnd = direction < 0 ? Math.Min(_caret, _mark) : Math.Max(_caret, _mark);
        MoveCaret(_caret != _mark && !selects ? selectionEnd : Neighbour(direction, byWord), selects);
    }

    private int Neighbour(int direction, bool byWord)
    {
        var index = _caret + direction;
        // Stops where a word starts after a space. In "gold coin", a step by word from 9 goes back
        // to 5, and the next one to 0.
        while (byWord && index > 0 && index < _text.Length && !(_text[index - 1] == ' ' && _text[index] != ' '))
        {
            index += direction;
        }

        return Math.Clamp(index, 0, _text.Length);
    }

    private void MoveCaret(int index, bool selects)
    {
        (_caret, _mark) = (index, selects ? _mark : index);
        KeepCaretInView();
    }

    private void Insert(string typed)
    {
        // The font has no characters that take two code units, and half of one would spoil whatever the text is saved in.
        var allowed = typed.Where(character => !char.IsControl(character) && !char.IsSurrogate(character) && Accepts?.Invoke(character) != false);
        // The selection is about to go, so its length counts as room: 9 characters of at most 10,
        // with 3 selected, leave room for 4. When nothing allowed remains, the selection is kept.
        if (string.Concat(allowed.Take(MaxLength - _text.Length + Selection.Length)) is { Length: > 0 } text)
        {
            Replace(text);
        }
    }

    private void Replace(string text)
    {
        if (IsReadOnly || text == "" && _caret == _mark)
        {
            return;
        }

        var start = Math.Min(_caret, _mark);
        Store(_text.Remove(start, Selection.Length).Insert(start, text));
        MoveCaret(start + text.Length, selects: false);
        // Raised last, so that a handler finds the text and caret settled and may set Text itself.
        Changed?.Invoke(_text);
    }

    /// <summary>
    /// Text is changed only through here, so that the cached line and the placeholder keep up with
    /// it.
    /// </summary>
    private void Store(string text) => (_text, _line, Placeholder.Active) = (text, null, text.Length == 0);
}

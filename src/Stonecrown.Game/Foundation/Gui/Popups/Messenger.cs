using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Audio;

namespace Stonecrown.Game.Foundation.Gui.Popups;

/// <summary>The status line: a box that collects short remarks and clears itself.</summary>
public sealed class Messenger : Component, ISingleton
{
    private const int SingleLineTime = 2;
    private const int MaxQueTime = 24;
    private const int IdleTime = 8;
    private const string GarbledChars = " _*?.^~-,$#&";

    private string _userMessagesTxt = "";
    private bool _displayMessage;
    private bool _empOn;
    private float _displayTimer;
    private float _idleTimer;
    private int _addedQueTime;

    public Widget ImgMessagesBg { get; set; } = null!;

    public Label TxtMessages { get; set; } = null!;

    /// <remarks>
    /// A line that the box still shows is not written again: a remark made over and over while it stands, as a full storage is
    /// named by every step of a gain poured in a little at a time, reads once.
    /// </remarks>
    public void DisplayMessage(string text, float fAdditionalTime = 0f)
    {
        if (_displayMessage && Shows(text))
        {
            return;
        }

        SoundFX.Current?.Move();
        ImgMessagesBg.Active = true;

        // A full box stays full: the time is not given back, so later lines are dropped too until it clears.
        _addedQueTime += (int)fAdditionalTime + SingleLineTime;
        if (_addedQueTime > MaxQueTime)
        {
            return;
        }

        _userMessagesTxt += text + "\n";
        _addedQueTime = SingleLineTime * (_userMessagesTxt.AsSpan().Count('\n') + 1);
        (_idleTimer, _displayMessage) = (0f, true);
        TxtMessages.Text = _userMessagesTxt.TrimEnd('\n');
        if (_empOn)
        {
            GarbleMessage();
        }
    }

    /// <summary>Takes a line off the box before its time, as when what it spoke of is covered by a window; the rest stay.</summary>
    public void Withdraw(string text)
    {
        var lines = _userMessagesTxt.Split('\n', StringSplitOptions.RemoveEmptyEntries).ToList();
        if (!lines.Remove(text))
        {
            return;
        }

        if (lines.Count == 0)
        {
            Reset();
            return;
        }

        _userMessagesTxt = string.Concat(lines.Select(line => line + "\n"));
        _addedQueTime = SingleLineTime * (lines.Count + 1);
        TxtMessages.Text = _userMessagesTxt.TrimEnd('\n');
    }

    /// <summary>Whether the box holds that line now.</summary>
    public bool Shows(string text) => _userMessagesTxt.Split('\n').Contains(text);

    public void GarbleMessage()
    {
        _empOn = true;
        ImgMessagesBg.Active = true;
        TxtMessages.Text = string.Concat(TxtMessages.Text.ReplaceLineEndings("\n").Select(Garble));
    }

    public void EndGarble() => _empOn = false;

    public void Reset()
    {
        (_displayTimer, _idleTimer, _addedQueTime, _displayMessage) = (0f, 0f, 0, false);
        TxtMessages.Text = _userMessagesTxt = "";
        ImgMessagesBg.Active = false;
    }

    protected override void OnFrame()
    {
        if (!_displayMessage)
        {
            return;
        }

        _displayTimer += Time.Delta;
        _idleTimer += Time.Delta;
        if (_displayTimer > _addedQueTime || _idleTimer > IdleTime)
        {
            Reset();
        }
    }

    /// <summary>The gaps between words stay, so that a garbled line still wraps where it did.</summary>
    private static char Garble(char letter) =>
        letter is not ('\n' or ' ') && Chance.Between(0, 4) == 0 ? GarbledChars[Chance.Between(0, GarbledChars.Length)] : letter;
}

using System.Text.RegularExpressions;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Gui.Popups;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Tutorial.Cutscenes;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Journeys;

public sealed partial class Playthrough
{
    [GeneratedRegex(@"\b[A-Z][A-Z0-9]+(_[A-Za-z0-9]+)+\b")]
    private static partial Regex TextKey { get; }

    /// <summary>A picture for people to look at, when the journey is played with <c>--shots</c>. Panels get a moment to ease in.</summary>
    public void Shot(string name, float settle = 0.5f)
    {
        Wait(settle);
        viewer?.Photograph(World, name);
        World.Front.MakeCurrent();
        CheckLabels();
    }

    /// <summary>Opens something with a click, takes its picture and closes it with Escape, as a player glances at a panel.</summary>
    public void Glance(string control, string shot, float settle = 0.5f)
    {
        Click(control);
        Shot(shot, settle);
        Press(Key.Escape);
    }

    /// <summary>Everything that can be read on the screen.</summary>
    public List<string> Texts() => [.. Ui.Shown().OfType<Label>().Select(label => label.Text).Where(text => text != "")];

    public bool Sees(string text) => Texts().Exists(shown => shown.Contains(text, StringComparison.Ordinal));

    /// <summary>Waits a moment for the text to show.</summary>
    public void See(string text) => WaitUntil(() => Sees(text), seconds: 5f, what: $"the text \"{text}\"");

    public bool Shows(string name) => Matching(name).Count > 0;

    /// <summary>
    /// What the kingdom holds is what the next save keeps: the currency mirror that the save writes agrees with every stock,
    /// and stone and gold stay within their storage.
    /// </summary>
    public void CheckPurse(string when)
    {
        Wait(2f);
        var stats = Stats.Instance;
        foreach (var (currency, held, cap) in new[] { ("STONE", stats.TargetStone, stats.MaxStorageStone), ("GOLD", stats.TargetGold, stats.MaxStorageGold), ("MANA", stats.TargetMana, int.MaxValue) })
        {
            Assert.True((int)held == BackendHelper.Instance.GetInventoryItem(currency, -1), $"{when}: {currency} is {held} but the save would keep {BackendHelper.Instance.GetInventoryItem(currency, -1)}");
            Assert.True(held <= cap, $"{when}: {currency} is {held}, above its storage of {cap}");
        }
    }

    /// <summary>
    /// The topmost shown widget of that name; a button also answers to its caption. <c>"Shop/Close"</c> means a Close
    /// anywhere within Shop.
    /// </summary>
    public Widget Find(string name)
    {
        WaitUntil(() => Shows(name), seconds: 5f, what: $"\"{name}\", which is hidden or missing");
        return Matching(name)[^1];
    }

    private static List<Widget> Matching(string name)
    {
        var steps = name.Split('/');
        return Ui.Shown().FindAll(widget => Answers(widget, steps[^1]) && LiesWithin(widget.Parent, steps.AsSpan(..^1)));
    }

    private static bool Answers(Node node, string name) => node.Name == name || (node is Button button && button.Text == name);

    private static bool LiesWithin(Node? node, ReadOnlySpan<string> steps) =>
        steps.IsEmpty || (node is not null && LiesWithin(node.Parent, Answers(node, steps[^1]) ? steps[..^1] : steps));

    /// <summary>A cutscene's fader hides the screen while it switches cameras, no longer than this.</summary>
    private const float LongestBlack = 1f;

    /// <summary>A fader this far shut shows the picture too dimly to follow: the screen is as good as black.</summary>
    private const float NearlyShut = 0.6f;

    /// <summary>A glimpse of the picture shorter than this between two fades does not end the dark.</summary>
    private const float ShortestGlimpse = 0.25f;

    private float _black, _glimpse;
    private HashSet<Camera> _showing = [], _rehearsing = [];

    /// <summary>
    /// Every camera that began to show while the fader was as good as shut, by its node's name, and whether it had rehearsed
    /// unseen up to that frame: one that had not pays for its first frame in the window while the screen is black.
    /// </summary>
    public List<(string Camera, bool Rehearsed)> CutsInTheDark { get; } = [];

    /// <summary>
    /// A cutscene that cuts through black keeps the screen dark only for the moment of the cut. Dark is near black as well,
    /// a fader not quite shut, and two fades run together with only a glimpse between them.
    /// </summary>
    private void WatchTheFader(float seconds)
    {
        var isDark = Ui.Shown().Exists(widget => widget.Name == "Fader" && IsSeen(widget) && DrawnOpacity(widget) > NearlyShut);
        WatchTheCuts(isDark);
        _glimpse = isDark ? 0f : _glimpse + seconds;
        _black = isDark ? _black + seconds : _glimpse < ShortestGlimpse ? _black : 0f;
        if (_black > LongestBlack)
        {
            viewer?.Photograph(World, "black");
            Assert.Fail($"The screen has been as good as black for {_black:0.0} s.");
        }
    }

    /// <summary>How opaque a widget is drawn, with the fades of everything that holds it.</summary>
    public static float DrawnOpacity(Widget widget) => widget.Opacity * (widget.Holder is { } holder ? DrawnOpacity(holder) : 1f);

    private void WatchTheCuts(bool isDark)
    {
        HashSet<Camera> showing = [], rehearsing = [];
        foreach (var camera in Running<Camera>.All)
        {
            (camera.Rehearses ? rehearsing : showing).Add(camera);
        }

        if (isDark)
        {
            CutsInTheDark.AddRange(showing.Except(_showing).Select(camera => (camera.Node.Name, _rehearsing.Contains(camera))));
        }

        (_showing, _rehearsing) = (showing, rehearsing);
    }

    /// <summary>A hand may hide this much of the words of the control that it points at, no more.</summary>
    private const float MostTextUnderHand = 0.3f;

    /// <summary>How far past its size a text may swell and still be read as it stands.</summary>
    private const float MostSwell = 0.1f;

    /// <summary>How far a caption's letters, outline and all, may reach past its button's sides, in pixels: a rounding, no more.</summary>
    private const float MostInkPastSides = 0.1f;

    /// <summary>How far a caption's lines may reach past its button's top and foot, in pixels.</summary>
    private const float MostLinePastEdges = 1f;

    /// <summary>Two texts may touch at their edges, no more.</summary>
    private const float MostTextOverText = 0.2f;

    /// <summary>A line of text drawn lower than this many pixels can't be read.</summary>
    private const float SmallestLine = 10f;

    /// <summary>Nor can a capital drawn lower than this, in any line of a label, the smallest window's included.</summary>
    private const float SmallestCapital = 9f;

    /// <summary>The canvases of the HUD lie below this order, and the panels from it up.</summary>
    private const int FirstPanelLayer = 100;

    /// <summary>
    /// What lies where it hides or confuses something else: a pointing hand over the words or the price of the control it
    /// points at, a window's close button over one of the HUD's buttons beneath it, a tip's tail pointing beside the thing
    /// that it names.
    /// </summary>
    private static IEnumerable<string> Crowding()
    {
        var shown = Ui.Shown();
        foreach (var hand in shown.Select(widget => widget.Get<PointingHand>()).OfType<PointingHand>())
        {
            foreach (var (word, share) in hand.HiddenWords().Where(hidden => hidden.Share > MostTextUnderHand))
            {
                yield return $"{word.Path} {(word as Label)?.Text} is {share:P0} under the pointing hand";
            }
        }

        foreach (var (drag, notice) in DraggedOver(shown))
        {
            yield return $"{notice.Path} \"{notice.Text}\" lies on the way of the lesson's hand {drag.Node.Path}";
        }

        foreach (var (speech, layer) in Speeches(shown))
        {
            // The speaker's name hangs on the foot of the portrait's frame and stays within its sides.
            foreach (var name in shown.OfType<Label>().Where(label => label is { Floats: true, Background: not null, Text.Length: > 0 } && label.IsWithin(speech) && label.Holder is { Background: not null }))
            {
                if (name.ScreenRect.Width > name.Holder!.ScreenRect.Width + 1f)
                {
                    yield return $"{name.Path} \"{name.Text}\" is wider than its frame {name.Holder.Path}";
                }
            }

            foreach (var label in shown.OfType<Label>().Where(label => label.Text != "" && !label.IsWithin(speech) && IsSeen(label) && label.Enclosing<WorldCanvas>() is null
                && (label.Enclosing<Canvas>()?.SortOrder ?? 0) < layer && MustBeReadBesideSpeech(label)))
            {
                if (Share(label.TextRect, speech.ScreenRect) is var share and > MostTextUnderHand)
                {
                    yield return $"{label.Path} \"{label.Text}\" is {share:P0} under the speech of {speech.Path}";
                }
            }
        }

        var buttons = shown.OfType<Button>().Where(button => IsSeen(button) && button.Enclosing<WorldCanvas>() is null).Select(button => (Button: button, Layer: button.Enclosing<Canvas>()?.SortOrder ?? 0)).ToList();
        foreach (var (close, layer) in buttons.Where(entry => entry.Button is { AnswersEscape: true, Name: "Close" }))
        {
            foreach (var (beneath, _) in buttons.Where(entry => entry.Layer < layer && entry.Layer < FirstPanelLayer && entry.Button.ScreenRect.Overlaps(close.ScreenRect)))
            {
                yield return $"{close.Path} lies over {beneath.Path}";
            }
        }

        // The status line often speaks of what the purses hold, and leaves them to be read beside it.
        var purses = shown.Where(widget => widget.Name.EndsWith("Purse", StringComparison.Ordinal) && IsSeen(widget)).ToList();
        foreach (var status in Scene.All<Messenger>().Where(status => status.ImgMessagesBg is { ActiveInScene: true } plate && IsSeen(plate)))
        {
            foreach (var purse in purses.Where(purse => purse.ScreenRect.Overlaps(status.ImgMessagesBg.ScreenRect)))
            {
                yield return $"{status.ImgMessagesBg.Path} \"{status.TxtMessages.Text.Trim().Replace('\n', ' ')}\" lies over {purse.Path}";
            }
        }

        // A caption lies on its own button, where it says what the button does, and not under or over the button beside it (a tray
        // that springs open over other buttons covers them whole, captions and all, and is not read as a caption astray).
        foreach (var (button, layer) in buttons.Where(entry => entry.Button.Caption is { Text.Length: > 0 } caption && caption.ActiveInScene && IsSeen(caption) && IsAtRest(caption)))
        {
            // Across, the letters' outline counts; up and down, a line's own spacing already rises above the letters and sinks below them.
            var (caption, face) = (button.Caption!, button.ScreenRect);
            var text = caption.TextRect;
            var outline = caption.Style.OutlineWidth * caption.Style.Size * text.Height / MathF.Max(1f, caption.Layout.Size.Y);
            var ink = new Rect(text.X - outline, text.Y, text.Width + 2f * outline, text.Height);
            if (ink.X < face.X - MostInkPastSides || ink.Right > face.Right + MostInkPastSides || ink.Y < face.Y - MostLinePastEdges || ink.Top > face.Top + MostLinePastEdges)
            {
                yield return $"{caption.Path} \"{caption.Text}\" reaches past its button, from {ink.X:0.#} to {ink.Right:0.#} across and {ink.Y:0.#} to {ink.Top:0.#} up where the button is {button.ScreenRect.X:0.#} to {button.ScreenRect.Right:0.#} and {button.ScreenRect.Y:0.#} to {button.ScreenRect.Top:0.#}";
            }

            foreach (var (neighbour, _) in buttons.Where(entry => entry.Layer == layer && entry.Button != button && !entry.Button.IsWithin(button) && !button.IsWithin(entry.Button)
                && entry.Button.ScreenRect.Overlaps(text) && !entry.Button.ScreenRect.Overlaps(button.ScreenRect)))
            {
                yield return $"{caption.Path} \"{caption.Text}\" lies on {neighbour.Path}";
            }
        }

        // A label is judged at rest, not while it pops or grows in, and not in the world, where it is as far as the camera.
        foreach (var label in shown.OfType<Label>().Where(label => label.Text != "" && label.Enclosing<WorldCanvas>() is null && IsSeen(label) && IsAtRest(label)))
        {
            if (label.TextRect.Height / Math.Max(1, label.Layout.LineCount) is var line and > 0f and < SmallestLine)
            {
                yield return $"{label.Path} \"{label.Text}\" has lines {line:0.#} pixels high";
            }
            else if (label.SmallestCapital is var capital and > 0f and < SmallestCapital)
            {
                yield return $"{label.Path} \"{label.Text}\" has capitals {capital:0.#} pixels high";
            }
        }

        if (PanelBuildingStats.Current is { Node.ActiveInScene: true } plate && IsSeen(plate.Plate))
        {
            if (plate.PointsBeside() is { } beside)
            {
                yield return $"{plate.Node.Path} points beside {beside}";
            }

            if (PanelBuildingStats.SpeechOnScreen is { } speech && speech.Overlaps(plate.Plate.ScreenRect))
            {
                yield return $"{plate.Node.Path} lies under the lesson's speech bubble";
            }
        }
    }

    /// <summary>
    /// The notices, sentences on plates of their own, that a lesson's dragging hand passes over on its way from what it
    /// drags to the spot on the field, again and again, unless they are drawn above it.
    /// </summary>
    private static IEnumerable<(MoveHand Drag, Label Notice)> DraggedOver(List<Widget> shown)
    {
        const int Samples = 32;
        foreach (var drag in shown.Select(widget => widget.Get<MoveHand>()).OfType<MoveHand>().Where(drag => drag.m_active && IsSeen(drag.m_handIcon)))
        {
            var pad = drag.m_handIcon;
            var art = shown.Where(widget => widget != pad && widget.IsWithin(pad) && IsSeen(widget)).Select(widget => widget.ScreenRect).ToList();
            if (art.Count == 0)
            {
                continue;
            }

            // The art as it hangs from the pad of the finger, carried along the way.
            var drawn = Rect.Between(art.Aggregate(art[0].Min, (least, rect) => Vector2.Min(least, rect.Min)) - pad.ScreenCentre, art.Aggregate(art[0].Max, (most, rect) => Vector2.Max(most, rect.Max)) - pad.ScreenCentre);
            var (from, to, layer) = (drag.ToScreen(drag.m_startPos), drag.ToScreen(drag.m_targetPos), pad.Enclosing<Canvas>()?.SortOrder ?? 0);
            var way = Enumerable.Range(0, Samples + 1).Select(step => Vector2.Lerp(from, to, (float)step / Samples)).Select(at => drawn with { X = drawn.X + at.X, Y = drawn.Y + at.Y }).ToList();
            foreach (var notice in shown.OfType<Label>().Where(label => label is { Floats: true, Background: not null } && label.Text.Split(' ').Length > 3 && IsSeen(label)
                && label.Enclosing<WorldCanvas>() is null && (label.Enclosing<Canvas>()?.SortOrder ?? 0) <= layer))
            {
                if (way.Any(place => Share(notice.TextRect, place) > 0f))
                {
                    yield return (drag, notice);
                }
            }
        }
    }

    /// <summary>
    /// Every speech being spoken, as the speaker's portrait and bubble together, with the order of the canvas that it is
    /// drawn on: whatever lies on a lower canvas is hidden behind it.
    /// </summary>
    private static IEnumerable<(Widget Speech, int Layer)> Speeches(List<Widget> shown) =>
        shown.Where(widget => widget is Bubble { Background.Shape: BoxShape.TailLeft or BoxShape.TailRight } or { Name: "OlderDuelSpeechBubble" } && IsSeen(widget) && IsAtRest(widget))
            .Select(bubble => bubble is Bubble && bubble.Holder is Row speaker ? speaker : bubble)
            .Select(speech => (speech, speech.Enclosing<Canvas>()?.SortOrder ?? 0));

    /// <summary>
    /// What a speech may never hide, though it may lie over the rest of a screen while it is spoken: the title of a window
    /// and the headings of its cards, which say what the speaker is talking about, and a notice, a sentence on a plate of its own,
    /// which says why the player waits (a badge's number or a tag is not one).
    /// </summary>
    private static bool MustBeReadBesideSpeech(Label label) =>
        (label.Name == "Title" && label.Enclosing<Panel>() is not null)
        || (label.Holder is Card && label.Style is { Weight: FontWeight.ExtraBold, OutlineWidth: 0f })
        || (label.Floats && label.Background is not null && label.Text.Split(' ').Length > 3);

    /// <summary>The share of the first rectangle that the second covers.</summary>
    private static float Share(Rect text, Rect cover)
    {
        var (min, max) = (Vector2.Max(text.Min, cover.Min), Vector2.Min(text.Max, cover.Max));
        var area = text.Width * text.Height;
        return area > 0f && max.X > min.X && max.Y > min.Y ? (max.X - min.X) * (max.Y - min.Y) / area : 0f;
    }

    /// <remarks>A button squashed under the finger that presses it is on its way back to its size; one swollen under the pointer is at rest.</remarks>
    private static bool IsAtRest(Widget widget) => widget.Zoom == 1f && widget.Bounce >= 1f && (widget.Holder is not { } holder || IsAtRest(holder));

    private static bool IsNearlyAtRest(Widget widget) => widget.Zoom is >= 1f and <= 1f + MostSwell && (widget.Holder is not { } holder || IsNearlyAtRest(holder));

    private static bool IsSeen(Widget widget) => widget.Opacity > 0f && (widget.Holder is not { } holder || IsSeen(holder));

    private HashSet<(Label, Label)> _overlapping = [];

    /// <summary>Where each text stood at the last look, so that one flying across the screen is not taken for one laid there.</summary>
    private Dictionary<Label, Rect> _placesAtLastLook = [];

    /// <summary>
    /// Two texts laid over each other read as neither, on one canvas, or where a bare text on a canvas drawn over another
    /// lies on a text beneath, as a banner over the labels that float up from the field; a reward that flies to its purse
    /// passes over what lies on its way, so a bare text counts there only where it stands still. A slide that carries one panel
    /// past another crosses them for a moment, so a pair counts once it has stayed so from one look to the next. A list's rows scroll under its pinned ones, and a
    /// window on a canvas of its own covers what lies beneath it. A text that pops in is not read until it has its size, but
    /// one that swells a little as it stands is.
    /// </summary>
    private IEnumerable<string> Overlaps()
    {
        var shown = Ui.Shown();
        List<Label> texts = [.. shown.OfType<Label>().Where(label => label.Text.Trim() != "" && label.Enclosing<WorldCanvas>() is null && label.Enclosing<ScrollList>() is null
            && IsSeen(label) && IsNearlyAtRest(label) && DrawnOpacity(label) > 0.99f)];
        var order = shown.Select((widget, index) => (widget, index)).ToDictionary(entry => entry.widget, entry => entry.index);
        HashSet<(Label, Label)> now = [];
        for (var i = 0; i < texts.Count; i++)
        {
            for (var j = i + 1; j < texts.Count; j++)
            {
                var (a, b) = order[texts[i]] < order[texts[j]] ? (texts[i], texts[j]) : (texts[j], texts[i]);
                if (!a.IsWithin(b) && !b.IsWithin(a) && (a.Enclosing<Canvas>() == b.Enclosing<Canvas>() || (IsBare(b) && StandsStill(b))) && !Covers(b, a)
                    && Math.Max(Share(a.TextRect, b.TextRect), Share(b.TextRect, a.TextRect)) is var share and > MostTextOverText)
                {
                    now.Add((a, b));
                    if (_overlapping.Contains((a, b)))
                    {
                        yield return $"{a.Path} \"{a.Text}\" and {b.Path} \"{b.Text}\" lie {share:P0} over each other";
                    }
                }
            }
        }

        _overlapping = now;
        _placesAtLastLook = texts.ToDictionary(text => text, text => text.TextRect);
    }

    private bool StandsStill(Label text) => _placesAtLastLook.TryGetValue(text, out var place) && place == text.TextRect;

    /// <summary>Whether a text stands on no plate of its own nor in a box round it, as a banner called out over the field.</summary>
    private static bool IsBare(Label text)
    {
        for (Widget? box = text; box is not null and not Canvas; box = box.Holder)
        {
            if (box.Background is not null)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether the later text, or a box that holds it, is drawn over the earlier one and hides it, as a lock's plate hides the button beneath.</summary>
    private static bool Covers(Widget later, Label earlier)
    {
        for (Widget? box = later; box is not null && !earlier.IsWithin(box); box = box.Holder)
        {
            if (box.Background is not null && box.ScreenRect.Contains(earlier.TextRect.Centre))
            {
                return true;
            }
        }

        return false;
    }

    private void CheckLabels()
    {
        List<string> faults = [.. Texts().Where(text => TextKey.IsMatch(text)).Select(text => $"\"{text}\" is a key"), .. Ui.UnreadableLabels(), .. Crowding(), .. Overlaps()];
        if (faults.Count > 0)
        {
            viewer?.Photograph(World, "unreadable");
            Assert.Fail("The player cannot read this:\n" + string.Join('\n', faults));
        }
    }
}

using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Text;

namespace Stonecrown.Game.Battle.Match.Player;

/// <summary>Floats up from where a card was played: its cost when it was the player's, else its name and level.</summary>
public sealed class PlacementBarUseTxt : Component
{
    public const string TemplatePath = "Battle/PlacementBarUse";

    /// <summary>The label hangs from the top of the screen, and starts a little above the card's place.</summary>
    private const float Drop = 330f;

    private const float Rise = 90f;

    /// <summary>How far apart two labels must stand to be read both, in canvas units: a name's width, and a line.</summary>
    private static readonly Vector2 Apart = new(230f, 34f);
    private const float Speed = 0.75f;

    /// <summary>The call to arms grows to this much of its size as it stands.</summary>
    private const float BannerLargest = 1.1f;

    private Vector2 _start;
    private float _timer = -0.1f;

    public Label m_Quantity { get; set; } = null!;

    /// <summary>Shown beside a cost.</summary>
    public Widget m_SprBG { get; set; } = null!;

    /// <summary>
    /// <paramref name="start"/> is in canvas units from the middle of the screen. A card played near one whose label still
    /// floats gets its label a line above that one, so that both read.
    /// </summary>
    public void Setup(string text, bool isOwn, Vector2 start, int quantity)
    {
        (m_Quantity.Text, m_SprBG.Active) = (isOwn ? $"{quantity}" : text, isOwn);
        _start = start - new Vector2(0f, Drop);
        List<PlacementBarUseTxt> floating = [.. Node.Parent?.Children.Select(other => other.Get<PlacementBarUseTxt>()).OfType<PlacementBarUseTxt>().Where(other => other != this) ?? []];
        while (floating.Find(other => MathF.Abs(other.At.X - _start.X) < Apart.X && MathF.Abs(other.At.Y - _start.Y) < Apart.Y) is { } below)
        {
            _start = _start with { Y = below.At.Y + Apart.Y };
        }

        OnFrame();
    }

    /// <summary>Where the label stands now, in the units of <see cref="Setup"/>.</summary>
    private Vector2 At => _start + new Vector2(0f, Rise * Maths.Saturate(_timer));

    protected override void OnFrame()
    {
        // What was played floats away with the battle: it does not follow the player into the victory or the defeat.
        if (PVPGameManager.Current is { WonPlayerID: not null })
        {
            Node.Destroy();
            return;
        }

        var label = (Widget)Node;
        label.Offset = At;

        // The call to arms has no plate, so a name beneath it reads as neither: the label waits, unseen, until the call is gone.
        if (IsUnderTheBanner(label))
        {
            label.Opacity = 0f;
            return;
        }

        _timer += Time.Delta * Speed;
        var t = Maths.Saturate(_timer);
        label.Opacity = MathF.Min(Maths.Fraction(0f, 0.2f, t), Maths.Fraction(1f, 0.9f, t));
        label.Offset = At;
        if (_timer >= 1f)
        {
            Node.Destroy();
        }
    }

    /// <summary>Whether the call to arms is on show where the label stands, taken at the largest that it grows to rather than as it pops in.</summary>
    private static bool IsUnderTheBanner(Widget label) =>
        PVPGameManager.Current?.m_PanelIntro is Widget { ActiveInScene: true, Opacity: > 0f, Zoom: > 0f } banner
        && banner.ScreenRect is var shown
        && Rect.Between(shown.Centre - (shown.Size * (0.5f * BannerLargest / banner.Zoom)), shown.Centre + (shown.Size * (0.5f * BannerLargest / banner.Zoom))).Overlaps(label.ScreenRect);
}

using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Engine.Widgets.Pointer;
using Stonecrown.Engine.Widgets.Text;

namespace Stonecrown.Engine.Widgets.Controls;

/// <summary>Swells under the pointer, squashes when pressed and turns grey when it is not interactable.</summary>
public class Button : Widget, IPointerHandler
{
    private const float HoverBounce = 1.04f;
    private const float PressBounce = 0.94f;
    private const float HoverLight = 0.13f;

    private (BoxStyle? Plain, BoxStyle? Lit) _hoverStyle;
    private bool _isHovered;
    private bool _isHeld;
    private float _bounceSpeed;

    public Button(Action? onClick = null) => Clicked += onClick;

    public event Action? Clicked;

    /// <summary>It was clicked while not interactable: the moment to say why.</summary>
    public event Action? Refused;

    /// <summary>The name of the sound of a click; null is silent.</summary>
    public string? ClickSound { get; set; } = "Click";

    /// <summary>Whether Escape presses it, as long as nothing covers it. Meant for a panel's close or back button.</summary>
    public bool AnswersEscape { get; set; }

    /// <summary>The box when it is not interactable. Without one the whole button is drained of colour.</summary>
    public BoxStyle? DisabledBackground { get; set; }

    /// <summary>Turn it off for a large or unseen surface that should not move under the pointer.</summary>
    public bool ShowsFeedback { get; set; } = true;

    public Label? Caption { get; set; }

    /// <summary>What a click calls, for the tools that look for buttons that do nothing.</summary>
    public virtual IEnumerable<Delegate> Handlers => Clicked?.GetInvocationList() ?? [];

    public Image? Icon { get; set; }

    /// <summary>The caption's text. A caption that starts empty appears when it is given one.</summary>
    public string Text
    {
        get => Caption?.Text ?? "";
        set
        {
            var caption = Caption ?? throw new InvalidOperationException($"{Path} has no caption.");
            (caption.Text, caption.Active) = (value, value.Length > 0);
        }
    }

    protected override bool TakesHitsByDefault => true;

    protected override bool GreysContent => LooksDisabled && DisabledBackground is null;

    /// <summary>The box for the button's present state, before the pointer lights it.</summary>
    protected virtual BoxStyle? Look => LooksDisabled ? DisabledBackground ?? Background : Background;

    private bool LooksDisabled => !Interactable && ShowsFeedback;

    /// <summary>Does what a click does, unless the button is hidden or not interactable.</summary>
    public void Press()
    {
        if (!ActiveInScene || !CanInteract)
        {
            return;
        }

        if (ClickSound is { } sound)
        {
            WidgetSounds.Play(sound);
        }

        OnPressed();
        Clicked?.Invoke();
    }

    void IPointerHandler.OnPointerDown(PointerEvent pointer)
    {
        Feel(ref _isHeld, true);
        OnHeld();
    }

    void IPointerHandler.OnPointerUp(PointerEvent pointer) => Feel(ref _isHeld, false);

    void IPointerHandler.OnHover(bool isOver) => Feel(ref _isHovered, isOver);

    void IPointerHandler.OnClick(PointerEvent pointer) => Press();

    internal void Refuse() => Refused?.Invoke();

    /// <summary>The pointer went down on it.</summary>
    protected virtual void OnHeld()
    {
    }

    protected virtual void OnPressed()
    {
    }

    protected override void OnActivityChanged() => (_isHeld, _isHovered, Bounce) = (false, false, 1f);

    protected override bool Move(float seconds)
    {
        // A wide button moves its edges no further than a small one does.
        var reach = MathF.Min(1f, 160f / MathF.Max(Frame.Width, Frame.Height));
        var target = float.Lerp(1f, !ShowsFeedback ? 1f : _isHeld ? PressBounce : _isHovered ? HoverBounce : 1f, reach);
        Bounce = Maths.Damp(Bounce, target, ref _bounceSpeed, 0.04f, seconds);
        Bounce = MathF.Abs(Bounce - target) < 0.001f ? target : Bounce;
        return Bounce != target;
    }

    protected override void Paint(IPainter painter)
    {
        if (Look is not { } face)
        {
            return;
        }

        var isLit = _isHovered && !_isHeld && ShowsFeedback;
        if (isLit && !ReferenceEquals(_hoverStyle.Plain, face))
        {
            _hoverStyle = (face, face with { Top = face.Top.Lighter(HoverLight), Bottom = face.Bottom.Lighter(HoverLight) });
        }

        painter.State = painter.State with { IsGrey = painter.State.IsGrey || GreysContent };
        painter.Box(isLit ? _hoverStyle.Lit! : face, Bounds);
    }

    private void Feel(ref bool state, bool value)
    {
        state = value;
        StartMoving();
    }
}

using Stonecrown.Engine.Widgets.Painting;

namespace Stonecrown.Engine.Widgets.Controls;

/// <summary>A button that is on or off.</summary>
public class Toggle : Button
{
    public Toggle(Action<bool>? onChange = null) => Changed += onChange;

    /// <summary>The player switched it. Setting <see cref="IsOn"/> does not raise this.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    }

    public BoxStyle? OnBackground { get; set; }

    public override IEnumerable<Delegate> Handlers => [.. base.Handlers, .. Changed?.GetInvocationList() ?? []];

    /// <summary>A child that is shown only while it is on.</summary>
    public Widget? Mark
    {
        get;
        set
        {
            field = value;
            value?.Active = IsOn;
        }
    }

    protected override BoxStyle? Look => IsOn && OnBackground is not null ? OnBackground : base.Look;

    protected virtual void ShowState() => Mark?.Active = IsOn;

    protected override void OnPressed()
    {
        IsOn = !IsOn;
        Changed?.Invoke(IsOn);
    }
}

using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Engine.Widgets.Pointer;

namespace Stonecrown.Engine.Widgets;

/// <summary>
/// A rectangle of the interface, under a <see cref="Canvas"/> and measured in its units with y upwards. It is as large
/// as its content unless told otherwise. Layout decides its <see cref="Frame"/>; <see cref="Offset"/>, <see cref="Zoom"/>
/// and <see cref="Angle"/> then move it freely, and are the node's own local placement, so ordinary clips can key them.
/// </summary>
public partial class Widget : Node
{
    private bool? _takesHits;

    public Widget() => Name = GetType().Name;

    /// <summary>For clips that fade a widget.</summary>
    public static Channel OpacityChannel { get; } = Channel.Of<Widget>(static widget => widget.Opacity, static (widget, value) => widget.Opacity = value);

    /// <summary>The children, for an initialiser that also sets properties.</summary>
    public IEnumerable<Node> Items
    {
        init => Add(value);
    }

    public BoxStyle? Background { get; set; }

    /// <summary>Fades the widget and everything in it. A faded widget still takes hits.</summary>
    public float Opacity { get; set; } = 1f;

    /// <summary>Multiplies the widget's own colours, not its children's.</summary>
    public Colour Tint { get; set; } = Colour.White;

    /// <summary>Drains the colour from the widget and everything in it.</summary>
    public bool IsGrey { get; set; }

    /// <summary>
    /// For a crowded group that seldom changes: it is drawn as one image while it stays the same. Nothing in it may be a live picture,
    /// or reach far beyond the widget.
    /// </summary>
    public bool IsMostlyStill { get; set; }

    /// <summary>A mask: children are drawn and hit only inside the widget.</summary>
    public bool Clips { get; set; }

    /// <summary>When off, no control in or under this widget answers. They still stop the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When on, the pointer passes through the widget and everything in it.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>Whether the widget itself stops the pointer. Boxes, pictures and controls do; labels and empty parents do not.</summary>
    public bool TakesHits
    {
        get => _takesHits ?? TakesHitsByDefault;
        set => _takesHits = value;
    }

    /// <summary>Whether the widget and every widget round it is <see cref="Interactable"/>.</summary>
    public bool CanInteract => Interactable && Holder?.CanInteract != false;

    public Vector2 Offset
    {
        get => LocalPosition.XY;
        set => LocalPosition = new Vector3(value, 0f);
    }

    public float Zoom
    {
        get => LocalScale.X;
        set => LocalScale = new Vector3(value);
    }

    /// <summary>Anticlockwise, in degrees.</summary>
    public float Angle
    {
        get => 2f * MathF.Atan2(LocalRotation.Z, LocalRotation.W) * Maths.ToDegrees;
        set => LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value * Maths.ToRadians);
    }

    /// <summary>The point that stays put under zoom and angle, from (0, 0) at the bottom left to (1, 1).</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>The widget that lays this one out. A canvas has none, wherever it hangs.</summary>
    public Widget? Holder => this is Canvas ? null : Parent as Widget;

    protected virtual bool TakesHitsByDefault => Background is not null || Get<IPointerHandler>() is not null || Get<IDragHandler>() is not null;

    protected override bool HasWorldPlacement => false;

    public override void Add(Node child)
    {
        if (child is not Widget && child.Children.Any(inner => inner is Widget and not Canvas))
        {
            throw new InvalidOperationException($"The widgets in the plain node \"{child.Name}\" would never be drawn: make it a Stack.");
        }

        base.Add(child);
    }

    /// <summary>This widget or the nearest one round it that is a <typeparamref name="T"/>.</summary>
    public T? Enclosing<T>() where T : class => this as T ?? Holder?.Enclosing<T>();

    internal static Widget? AsShown(Node node) => node is Widget { Active: true } widget and not Canvas ? widget : null;

    internal bool RunMotion(float seconds) => ActiveInScene && Move(seconds);

    /// <summary>Has <see cref="Move"/> called every frame until it comes to rest.</summary>
    protected void StartMoving()
    {
        if (ActiveInScene)
        {
            WidgetSystem.Current.Moving.Add(this);
        }
    }

    /// <summary>One frame of the widget's own motion, in real time. Returns whether it goes on.</summary>
    protected virtual bool Move(float seconds) => false;
}

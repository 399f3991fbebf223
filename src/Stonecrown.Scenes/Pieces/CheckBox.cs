namespace Stonecrown.Scenes;

/// <summary>A box that is ticked or empty.</summary>
public sealed class CheckBox : Toggle
{
    public CheckBox(Action<bool>? onChange = null) : base(onChange)
    {
        (Size, Background) = (new Vector2(42f), Theme.Field);
        Add(Mark = new Icon("Tick", 44f).Floating(Engine.Anchor.Centre, 4f, 4f));
    }
}

using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Text;

namespace Stonecrown.Game.Kingdom.Buildings;

/// <summary>The bubble that says that an island or a storage is full. It goes by itself, or when it is tapped.</summary>
public sealed class CapacityWarning : Component, ISingleton
{
    private const float ShownSeconds = 5f;

    public Widget Popup { get; set; } = null!;

    public Label Message { get; set; } = null!;

    public void Show(string message)
    {
        (Message.Text, Popup.Active) = (message, true);
        StopTimers();
        After(ShownSeconds, Hide);
    }

    public void Hide() => Popup.Active = false;
}

using Stonecrown.Engine.Widgets.Displays;

namespace Stonecrown.Engine.Widgets.Controls;

/// <summary>A button that names its price. Its maker puts <see cref="Price"/> where it belongs on the face.</summary>
public class AmountButton(AmountLabel price, Action? onClick = null) : Button(onClick)
{
    public AmountLabel Price { get; } = price;
}

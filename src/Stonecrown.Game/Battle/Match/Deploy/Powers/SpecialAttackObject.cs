using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Displays;

namespace Stonecrown.Game.Battle.Match.Deploy.Powers;

/// <summary>One of the dragon's two round buttons.</summary>
/// <param name="activeImage">Shown when it is ready. Only this takes the pointer.</param>
/// <param name="radialFillBar">The ring that fills.</param>
/// <param name="imageGlow">Shown when it is ready.</param>
public sealed record SpecialAttackObject(Widget activeImage, Image radialFillBar, Widget imageGlow)
{
    public bool IsReady
    {
        get => activeImage.Active;
        set => activeImage.Active = imageGlow.Active = value;
    }
}

using Stonecrown.Engine.Graphics;

namespace Stonecrown.Game.Tutorial.Tooltips;

/// <summary>A picture that the Tooltips sheet names by its reference.</summary>
public sealed class TooltipIcon
{
    public string m_tooltipReference { get; init; } = "";

    public Picture? m_tooltipSprite { get; init; }
}

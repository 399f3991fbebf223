using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Foundation.Gui;

namespace Stonecrown.Scenes.Foundation.Hud;

/// <summary>A piece of the HUD that belongs to another part of the game. Parts are found by type, and hidden with the HUD.</summary>
internal interface IHudPart
{
    HudSlot Slot { get; }

    Widget Build(GuiManager gui);
}

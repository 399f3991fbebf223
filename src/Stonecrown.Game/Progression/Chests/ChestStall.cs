using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;

namespace Stonecrown.Game.Progression.Chests;

/// <summary>One chest on the selection panel. The battle chest has no advert.</summary>
public sealed record ChestStall(Image Chest, Label Info, Widget ReadyGlow, Button? Advert);

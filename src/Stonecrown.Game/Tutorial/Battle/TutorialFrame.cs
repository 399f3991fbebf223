using Stonecrown.Engine.Widgets;

namespace Stonecrown.Game.Tutorial.Battle;

/// <summary>A highlight frame of the battle tutorial, and the hand inside it that asks for a tap.</summary>
public sealed record TutorialFrame(Widget Frame, Widget TapCue);

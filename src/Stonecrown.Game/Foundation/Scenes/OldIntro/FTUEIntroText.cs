namespace Stonecrown.Game.Foundation.Scenes.OldIntro;

/// <summary>A caption's key, and the seconds between which it is shown.</summary>
public sealed record FTUEIntroText(string IntroText, float EnableTime, float DisableTime);

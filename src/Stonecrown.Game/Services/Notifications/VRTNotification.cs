namespace Stonecrown.Game.Services.Notifications;

/// <summary>A message for the player, due some seconds from now.</summary>
public sealed record VRTNotification(string title, string desc, int secondsDelay);

namespace Stonecrown.Game;

/// <summary>One chest on the selection panel. The battle chest has no advert.</summary>
public sealed record ChestStall(Image Chest, Label Info, Widget ReadyGlow, Button? Advert);

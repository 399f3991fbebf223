namespace Stonecrown.Game;

/// <summary>One reward's card on the victory panel.</summary>
public sealed record PVPRewards(Widget Card, Image icon, Label amount);

namespace Stonecrown.Scenes.Pieces;

/// <summary>The game's canvases from the bottom up.</summary>
public static class SortOrders
{
    public const int Hud = 0;
    public const int Panel = 100;

    /// <summary>What stays bright while a panel is open, such as the player's purse.</summary>
    public const int OverPanels = 200;

    public const int Toast = 300;
    public const int Tutorial = 400;
    public const int Alert = 500;
    public const int Transition = 600;
}

namespace Stonecrown.Scenes.Foundation.Hud;

/// <summary>The room that the HUD leaves for its parts.</summary>
internal enum HudSlot
{
    /// <summary>Between the bottom groups, up to 400 wide: the quest banner.</summary>
    Bottom,

    /// <summary>A column under the trophies.</summary>
    Left,

    /// <summary>A column over the battle buttons, up to 90 high: collecting, offers.</summary>
    Right,

    /// <summary>The strip under an open panel that <see cref="GuiManager.ShowLowerCommodityInfo"/> shows, up to 40 high.</summary>
    LowerBar,

    /// <summary>The same for <see cref="GuiManager.ShowLowerCommodityInfoMight"/>.</summary>
    MightBar,
}

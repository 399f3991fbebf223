using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Gui;

namespace Stonecrown.Scenes.Foundation.Hud;

/// <summary>The view of one of the kingdom's panels. Views are found by type, so adding a panel is adding a file.</summary>
internal interface IPanelView
{
    GuiManager.ePanel Panel { get; }

    /// <summary>Whether it counts as an open panel, for the quest banner, the camera and the tutorial.</summary>
    bool IsModal => true;

    /// <summary>A <see cref="Scenes.Pieces.Panel"/>, or any node that holds canvases. It is hidden until the panel is opened.</summary>
    Node Build(GuiManager gui);
}

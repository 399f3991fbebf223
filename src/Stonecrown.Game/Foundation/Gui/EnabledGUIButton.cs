namespace Stonecrown.Game.Foundation.Gui;

/// <summary>Whether the tutorial lets the player use one of the HUD's buttons.</summary>
public sealed class EnabledGUIButton(string name)
{
    public string m_PanelType { get; } = name;

    public bool m_bEnabled { get; set; } = true;
}

namespace Stonecrown.Game;

/// <summary>Clears the interface off the screen for a cutscene or the follow camera.</summary>
public sealed class UIHideManager : Component, ISingleton
{
    public List<Node> m_ObjectsToHide { get; } = [];

    public bool bIsUIHidden { get; private set; }

    public void HideUI(bool isHideUI)
    {
        m_ObjectsToHide.ForEach(node => node.Active = !isHideUI);
        bIsUIHidden = isHideUI;
    }
}

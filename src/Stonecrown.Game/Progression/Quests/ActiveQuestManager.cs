namespace Stonecrown.Game;

/// <summary>The HUD's banner for the quest in hand.</summary>
/// <remarks>Not built yet: the banner is in no scene.</remarks>
public sealed partial class ActiveQuestManager : Component, ISingleton
{
    public void Open() { }

    public void Close() { }
}

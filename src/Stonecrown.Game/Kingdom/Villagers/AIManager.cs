namespace Stonecrown.Game;

/// <remarks>Not built yet.</remarks>
public sealed partial class AIManager : Component, ISingleton
{
    public void StartupAI(int homeCount) { }

    public void StartRefresh(bool respawn) { }

    public void UpdateAICount() { }

    public void AddAICharacter() { }
}

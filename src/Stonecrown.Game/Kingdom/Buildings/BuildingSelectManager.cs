namespace Stonecrown.Game;

/// <summary>The selected building's action bar.</summary>
/// <remarks>Not built yet.</remarks>
public sealed partial class BuildingSelectManager : Component, ISingleton
{
    public void ConfigureDisplay() { }
}

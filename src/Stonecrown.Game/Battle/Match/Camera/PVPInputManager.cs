/*
 * Carries one flag, pauseInput, for other code to set and read.
 */
namespace Stonecrown.Game;

/// <remarks>Not built yet.</remarks>
public sealed class PVPInputManager : Component, ISingleton
{
    public bool pauseInput { get; set; }
}

namespace Stonecrown.Game;

/// <summary>The cutscenes of the tutorial battles.</summary>
/// <remarks>Not built yet.</remarks>
public sealed partial class PVPOnboardingCameraManager : Component, ISingleton
{
    public bool m_iswideFOV { get; set; }
}

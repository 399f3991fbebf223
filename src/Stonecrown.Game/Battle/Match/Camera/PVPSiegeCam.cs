namespace Stonecrown.Game;

/// <summary>Lends a war machine's camera to the round of cinematic views.</summary>
public sealed class PVPSiegeCam(Node siegeCam) : Component
{
    protected override void OnEnable() => CinematicCams.Current?._beautyCams.Add(siegeCam);
}

using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Cameras;

namespace Stonecrown.Game.Battle.Match.Cameras;

/// <summary>Lends a war machine's camera to the round of cinematic views, for as long as the machine stands.</summary>
public sealed class PVPSiegeCam(Node siegeCam) : Component
{
    protected override void OnEnable() => CinematicCams.Current?._beautyCams.Add(siegeCam);

    /// <summary>A machine that falls while its camera is on the screen hands over to the next one at once.</summary>
    protected override void OnDisable()
    {
        if (siegeCam.Active && CinematicCams.Current is { _active: true } cinema)
        {
            cinema.ChangeCamImmediately();
        }
    }
}

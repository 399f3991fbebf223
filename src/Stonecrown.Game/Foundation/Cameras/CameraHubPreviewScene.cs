using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Kingdom.Villagers;

namespace Stonecrown.Game.Foundation.Cameras;

/// <summary>The camera over another player's kingdom, where one may look but not touch.</summary>
public sealed class CameraHubPreviewScene : OrbitCamera, ISingleton
{
    protected override float IdleSecondsToFollow => 30f;

    public void CentreOnCurrentArea()
    {
        JumpTo(CurrentArea.DefaultPos, CurrentArea.DefaultPitchYawDistance);
        Run(Helper.DelayThenComplete(1f, () =>
        {
            AIManager.Instance.MoveCharactersToArea(AreaManager.ShownIsland);
            AIManager.Instance.UpdateAICount();
        }));
    }

    /// <summary>The follow button.</summary>
    public void ActiveShouldCam() => shouldCam ^= allowFollowCharacterCam;
}

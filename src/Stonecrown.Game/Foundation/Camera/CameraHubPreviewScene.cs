namespace Stonecrown.Game;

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

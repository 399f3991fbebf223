/*
 * Moves the player to another island under cover of a cloud animation. OnIslandSelected closes the
 * panel that the choice came from and starts Travel, which waits for full cover, moves the camera,
 * asks for the building and AI lists to be refreshed and then waits for the animation to end. A
 * flag turns away further choices until the move is done.
 */
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Kingdom.Islands;

/// <summary>Travel behind a bank of cloud, which is how the statistics panel sends the player to an island.</summary>
public sealed class IslandTransition : Component, ISingleton
{
    /// <summary>When the clouds hide everything.</summary>
    public const float SecondsToCover = 1.9f / Pace;

    /// <summary>
    /// Divides the waits: 1.9 / 1.5 gives about 1.27 seconds to cover.
    /// </summary>
    private const float Pace = 1.5f;

    public Animator m_CloudFade { get; set; } = null!;

    public bool m_bInTransition { get; private set; }

    public void OnIslandSelected(int index, bool fromStats)
    {
        if (m_bInTransition)
        {
            return;
        }

        Action closePanel = fromStats ? GuiManager.Instance.HideWorldStats : GuiManager.Instance.HideChooseIsland;
        closePanel();
        Run(Travel(index));
    }

    private IEnumerator<Wait> Travel(int destination)
    {
        m_bInTransition = true;
        m_CloudFade.Node.Active = true;
        m_CloudFade.PlayFrom("IslandFadeOut", 0f);
        yield return Wait.Seconds(SecondsToCover);

        var stats = Stats.Instance;
        CameraHub.Instance.TravelTo(destination);
        yield return Wait.Seconds(0.2f / Pace);

        m_bInTransition = false;
        stats.bRefreshBuildingsList = stats.bRefreshAIPaths = stats.bRefreshAICharacters = true;
        yield return Wait.Until(() => m_CloudFade.Progress >= 1f);

        // The flag was cleared before the clouds finished, so another trip may have begun
        // meanwhile; then it is true again and the clouds stay active.
        m_CloudFade.Node.Active = m_bInTransition;
    }
}

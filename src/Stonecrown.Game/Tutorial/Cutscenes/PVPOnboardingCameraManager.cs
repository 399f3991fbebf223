namespace Stonecrown.Game;

/// <summary>The cutscenes of the two tutorial battles, and the tooltip panel that their scripts use.</summary>
public sealed class PVPOnboardingCameraManager : TutorialCutscene, ISingleton
{
    /// <summary>Which cutscene plays: 0 the first battle's, 1 the dragon battle's, any other none.</summary>
    public int m_sceneIndex { get; private set; } = -1;

    public bool m_iswideFOV { get; set; }

    /// <summary>The tooltip's next button, which the battle scripts bind.</summary>
    public Button m_btnNextTooltip { get; set; } = null!;

    /// <summary>The egg that the first battle's script shows when the battle is won.</summary>
    public Node m_dragonEgg { get; set; } = null!;

    /// <param name="skip">True for a click, false for a countdown or a call.</param>
    public void ChangeScene(int sceneIndex, bool skip)
    {
    }

    public override void UpdateScene()
    {
    }

    public override void UpdateText(int index, string overrideText = "")
    {
    }

    public void ShowTooltip(string header, string message, bool animated, int iconIndex)
    {
    }

    public void HideTooltip()
    {
    }
}

using Stonecrown.Engine.Core;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Units;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Flow.Daily;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Player.State;
using static Stonecrown.Game.Foundation.Gui.GuiManager;
using static Stonecrown.Game.Tutorial.Director.OnBoardingManager.LessonScreens;

namespace Stonecrown.Game.Tutorial.Director;

// Back from the dragon's battle: the level-up rewards, the officer's congratulations, and then the player chooses a name.
public sealed partial class OnBoardingManager
{
    /// <summary>The trophies that the two tutorial battles are worth, whatever the battles paid.</summary>
    public const int TutorialTrophies = 4;

    private const float PauseAfterRewards = 1.4f;

    /// <summary>The shots of the officer's congratulations and farewell.</summary>
    private const int OfficerAfterBattle = 28, OfficerAfterName = 31;

    /// <summary>The name panel's manager, with its field for the display name.</summary>
    public SelectNameManager? m_SelectNameManager { get; set; }

    /// <summary>One step of the name entry; the director calls it each frame while it runs.</summary>
    public void OnBoardingRegisterName()
    {
        switch (m_SelectName)
        {
            case SelectName.Idle:
                StartNameEntry();
                m_SelectName = Preferences.GetInt("NameState") == 1 ? SelectName.OpenEnterNamePanel : SelectName.CollectLevelUpRewards;
                break;
            case SelectName.CollectLevelUpRewards when Gui.IsShowing(ePanel.LEVELUPREWARDS):
                m_OnBoardingTimer = 0f;
                m_SelectName = SelectName.WaitSeconds;
                break;
            case SelectName.WaitSeconds when !Gui.IsShowing(ePanel.LEVELUPREWARDS):
                // Only a reward collected counts: one still on show when the game closed comes back, and the lesson waits for it.
                Preferences.Set("NameState", 1);
                m_OnBoardingTimer += Time.Delta;
                if (m_OnBoardingTimer > PauseAfterRewards)
                {
                    m_OnBoardingTimer = 0f;
                    m_camera.Active = true;
                    m_SelectName = SelectName.Wait;
                    Cutscene?.ChangeScene(OfficerAfterBattle);
                }

                break;
            case SelectName.OpenEnterNamePanel:
                Gui.ShowSelectName();
                m_SelectName = SelectName.CloseEnterNamePanel;
                break;
            case SelectName.CloseEnterNamePanel when !Gui.IsShowing(ePanel.SELECTNAME):
                m_SelectName = SelectName.EndState;
                break;
            case SelectName.EndState:
                EndNameEntry();
                break;
        }
    }

    private void StartNameEntry()
    {
        var stats = Stats.Instance;
        if (stats.TrophyScore != TutorialTrophies)
        {
            stats.TrophyScore = TutorialTrophies;
        }

        if (Preferences.GetString("randomName") is { Length: > 0 } suggested && NamePanel is { } panel)
        {
            panel.m_PlayerDisplayNameField.Text = suggested;
        }

        var camera = CameraHub.Instance;
        (camera.bActive, camera.allowFollowCharacterCam) = (false, false);
        OnBoardingCameraEvent?.Invoke(false);
        PVPDataTransfer.Current?.m_curOnBoardingLevel = PVPDataTransfer.NormalPlay;
        LockForLesson();
        m_OnBoardingTimer = 0f;
    }

    /// <summary>
    /// The lesson is over: everything is given back and the officer says goodbye. The progress is stored before the save, so
    /// that a player who leaves now does not choose a name again.
    /// </summary>
    private void EndNameEntry()
    {
        DisableAllHighlightPanel();
        BuildShop?.EnableAllButtons();
        ReleaseLesson();
        var camera = CameraHub.Instance;
        (camera.bActive, camera.allowFollowCharacterCam) = (true, true);
        Hub?.DisableBackButton(true);
        Gui.ScreenOf<TrainingBattleUnitsManager>(ePanel.TRAININGBATTLEUNITS)?.SetOnboardingMode(false);
        DailyBattleManager.Reset();
        Stats.Instance.OnBoardingState = (int)eOnBoardingCurrentStateNew.OnBoardingIdle;

        // A player who left during the dragon's battle came back without the build button, which the kingdom hides until now.
        Gui.BuildButton.Active = true;
        SaveLoadMap.Instance.SaveGameData(true);
        m_newModeScene = eOnBoardingCurrentStateNew.Idle;

        // The farewell needs the cutscene, which a player who came back straight to the name panel has not seen yet.
        Log.Debug("Camera is not active at this point");
        m_camera.Active = true;
        Log.Debug("Is Camera active: " + m_camera.ActiveInScene);
        Cutscene?.ChangeScene(OfficerAfterName);
    }

    private SelectNameManager? NamePanel => m_SelectNameManager ?? Gui.ScreenOf<SelectNameManager>(ePanel.SELECTNAME);
}

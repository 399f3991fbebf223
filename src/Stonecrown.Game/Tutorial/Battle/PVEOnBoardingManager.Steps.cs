/*
 * Names the states of the two scripted battles: one enum picks the battle, the other two track the
 * step within each. BeginBattle sets the first from the tutorial level, and OnFrame then plays the
 * matching script while RunsScript holds.
 */
namespace Stonecrown.Game.Tutorial.Battle;

// The steps of the two scripted battles.
public sealed partial class PVEOnBoardingManager
{
    /// <summary>
    /// The numbers are tied to the tutorial levels: BeginBattle casts the level straight to this
    /// enum, so level 2 becomes BattleScene2 and plays the dragon script. Renumbering would pair a
    /// level with another battle's script.
    /// </summary>
    public enum eOnBoardingBattleScene
    {
        Idle = 0,
        BattleScene1 = 1,
        BattleScene2 = 2,
        BattleScene3 = 3,
        BattleScene4 = 4,
        BattleScene5 = 5,
        BattleScene6 = 6,
        BattleSceneDefault = 7,
    }

    public enum eOnBoardingQuickBattleScene
    {
        Idle = 0,
        WaitForPlayer = 1,
        InitSetupDeploy = 2,
        InitSpeechPanel = 3,
        WaitForAnimation = 4,
        DeployUnitOne = 5,
        DeployUnitTwo = 6,
        DeployUnitThree = 7,
        SpeechPanelTwo = 8,
        WaitForCastleDamage = 9,
        ShowHealthMessageLeft = 10,
        ShowHealthMessageRight = 11,
        WaitForEndOfBattle = 12,
        EndBattle = 13,
    }

    public enum eOnBoardingDragon
    {
        Idle = 0,
        WaitForIntroCamera = 1,
        WaitForPlayer = 2,
        WaitForAnimation = 3,
        DeployUnitOne = 4,
        DeployUnitTwo = 5,
        StartBattle = 6,
        WaitForPickup = 7,
        ToolTipDragonPower = 8,
        WaitForPowerCollect = 9,
        WaitForDragonPower = 10,
        WaitForTowerDestroyed = 11,
        WaitForSecond = 12,
        SetupDragonSpell = 13,
        WaitForDragonSpell = 14,
        WaitForDragonSpellUsed = 15,
        WaitForEndBattle = 16,
        TapChestButton = 17,
        TapReturnToIsland = 18,
        EndBattle = 19,
    }
}

/*
 * Names the steps of the older lessons, one enum for each lesson, with the current step held in
 * m_ModeBattleMain or in m_ModeBattle01 to m_ModeBattle06. The dispatchers go from step to step by
 * name, so the order of the members is not the order of play. Idle has to stay first, because an
 * unset property holds the zero value. EndsEarly jumps straight to certain closing steps, so a
 * change to those must be matched there.
 */
namespace Stonecrown.Game.Tutorial.Battle;

// The steps of the older lessons.
public sealed partial class PVEOnBoardingManager
{
    /// <summary>
    /// Belongs to the script called Main. When a wall falls early, EndsEarly goes to
    /// OfficerBattleState30 on a win and to EndBattle on a loss.
    /// </summary>
    public enum eOnBoardingBattleScene0
    {
        Idle, WaitForIntroCamera, OfficerBattleState1, OfficerBattleState2, UnitDragSoldierState3, WaitForArcherDestroyedState4,
        DeployEnemySiegeTowerState5, OfficerBattleState6, OfficerBattleState7, OfficerBattleState8, OfficerBattleState9, UnitDragArcherState10,
        WaitForSoldiers, WaitForTowerDestroyedState, OfficerBattleState11, OfficerBattleState12, DeployUnitsTower13, OfficerBattleState14,
        DeployUnitsSoldier15, OfficerBattleState16, OfficerBattleState17, OfficerBattleState18, DisableHighlight, WaitForSeconds,
        DeployEnemySiegeTowerState19, OfficerBattleState20, WaitForUnitsToBeDestroyed, WaitForDragonPowerCollectState21,
        CheckDragonPowerCollected, OfficerBattleState22, UnitDragSiegeTowerState23, OfficerBattleState24, UnitDragDragonPowerState25,
        WaitForTowerDestroyedState26, OfficerBattleState27, OfficerBattleState28, WaitForBattleEndState29, OfficerBattleState30,
        TapButtonState31, TapButtonState32, EndBattle, Transition,
    }

    /// <summary>
    /// OfficerBattle01State1 is played before WaitForIntroCamera, although it is listed after it.
    /// Transition has no arm in the dispatcher, so the lesson rests there.
    /// </summary>
    public enum eOnBoardingBattleScene1
    {
        Idle, WaitForIntroCamera, OfficerBattle01State1, OfficerBattle01State2, UnitDragBattle01State3, OfficerBattle01State4, WaitForVictory,
        OfficerBattle01State5, OfficerBattle01State6, End, Transition,
    }

    /// <summary>
    /// An early end leads to OfficerBattle02State16, whichever side's wall fell.
    /// </summary>
    public enum eOnBoardingBattleScene2
    {
        Idle, WaitForIntroCamera, OfficerBattle02State1, UnitDragBattle02State2, OfficerBattle02State3, OfficerBattle02State4,
        UnitDragBattle02State5, OfficerBattle02State6, OfficerBattle02State7, OfficerBattle02State8, OfficerBattle02State9, OfficerBattle02State10,
        OfficerBattle02State11, OfficerBattle02State12, OfficerBattle02State13, UnitDragBattle02State14, OfficerBattle02State15,
        WaitForSiegeTowerDestroy, OfficerBattle02State16, End, Transition,
    }

    /// <summary>
    /// WaitForSeconds and WaitForBattleEnd are played between OfficerBattle03State10 and
    /// OfficerBattle03State11, despite their place in the list. EndBattle has no arm of its own, so
    /// the dispatcher stays on it.
    /// </summary>
    public enum eOnBoardingBattleScene3
    {
        Idle, WaitForIntroCamera, OfficerBattle03State1, UnitDragBattle03State2, OfficerBattle03State3, UnitDragBattle03State4,
        OfficerBattle03State5, OfficerBattle03State6, OfficerBattle03State7, OfficerBattle03State8, OfficerBattle03State9, OfficerBattle03State10,
        OfficerBattle03State11, OfficerBattle03State12, WaitForSeconds, WaitForBattleEnd, TapButtonState13, TapButtonState14, EndBattle, Transition,
    }

    /// <summary>
    /// An early end leads to OfficerBattle04State7, won or lost.
    /// </summary>
    public enum eOnBoardingBattleScene4
    {
        Idle, WaitForIntroCamera, NoCharacterScene04State1, NoCharacterScene04State2, NoCharacterScene04State3, WaitForPickupCollected,
        PickupBattle04State4, OfficerBattle04State5, UnitDragScene04State6, OfficerBattle04State7, OfficerBattle04State8, WaitForTowerDestroy,
        WaitForBattleEnd, WaitForUnitSpawnCPU, EndBattle, Transition,
    }

    /// <summary>
    /// The members say Battle04, but this enum goes with m_ModeBattle05 and Scene5; an early end
    /// leads to MageBattle04State5.
    /// </summary>
    public enum eOnBoardingBattleScene5
    {
        Idle, WaitForIntroCamera, NoCharacterBattle04State1, NoCharacterBattle04State2, PickupBattle04State3, DragonPowerBattle04State4,
        MageBattle04State5, WaitForSpecialButtonPress, WatiForEndBattle, EndBattle, Transition,
    }

    /// <summary>
    /// Goes with m_ModeBattle06, although its members say Battle05. An early win leads to
    /// WaitForBattleEnd with the victory panel already up, an early loss to EndBattle.
    /// </summary>
    public enum eOnBoardingBattleScene6
    {
        Idle, WaitForIntroCamera, OfficerBattle05State1, OfficerBattle05State2, WaitForBattleEnd, FocusRewardsChest, FocusReturnToIsland,
        EndBattle, Transition,
    }
}

/*
 * Plays the duel tutorial as a state machine: Step runs once a frame, and a mode whose guard fails
 * simply waits. Spoken modes call UpdateCharacterSpeech every frame, and it sets the next mode
 * once the panel has slid away; the other modes watch the match and move on themselves. Steps rely
 * on the pause and card restriction left by earlier ones, so reordering them can leave the player
 * unable to act. The general timer is shared by timed lines and waits, and has to be zero when one
 * begins.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Match.Deploy.Hand;
using Stonecrown.Game.Battle.Units.Catalogues;
using Mode = Stonecrown.Game.Tutorial.Battle.PVPOnboardingManager.ePVPOnboardingMode;
using Speaker = Stonecrown.Game.Tutorial.Director.OnBoardingManager.eOnboardingCharacterImages;

namespace Stonecrown.Game.Tutorial.Battle;

// The older duel tutorial's steps: a soldier, the allowance, archers, then archers against a siege tower.
public sealed partial class PVPOnboardingManager
{
    /// <summary>
    /// The first two are positions in the hand's scroll list, used only to aim the pointing hand;
    /// NoCard is passed as a kind that matches no card.
    /// </summary>
    private const int SoldierCard = 0, ArcherCard = 1, NoCard = 100;
    private const float HandReach = 280f;

    /// <summary>
    /// Archers the player had before the siege tower lesson, so that survivors do not count towards
    /// the squads it asks for.
    /// </summary>
    private int _archersBefore;

    /// <summary>Where the game-state panel stood when the arrow was last pointed at it.</summary>
    private Vector2 _gameStateAt;

    private void Step()
    {
        var match = Match;
        switch (m_Mode)
        {
            case Mode.Idle when Input.WasPressed(Key.Q):
                m_Mode = Mode.SetupPVPOnboarding;
                break;
            case Mode.SetupPVPOnboarding:
                m_GUICamera.Active = true;
                m_Mode = Mode.WaitForIntroCameraIdle;
                break;
            case Mode.WaitForIntroCameraIdle when match.m_GameState == PVPGameManager.ePVPGameState.UnitPlacement:
                (match.m_bPaused, match.m_bAllowBotUnitPlacement) = (true, false);
                SetAllowance(4);
                PointAtGameState();
                m_Mode = Mode.BattleIntro1;
                break;
            case Mode.BattleIntro1:
                // The panel is still sliding in when placement begins: the arrow follows it until it stands.
                if (m_PVPIntroGUIItem_PanelGameState.ScreenCentre != _gameStateAt)
                {
                    PointAtGameState();
                }

                UpdateCharacterSpeech(Speaker.IntroOfficer, Line(1), Mode.BattleIntro2);
                break;
            case Mode.BattleIntro2:
                // Hiding the hand also hides the arrow, because Point switches the other pointer
                // off whichever one it is given.
                HideHand();
                m_AnimatedArrowTimer = 0f;
                UpdateCharacterSpeech(Speaker.IntroOfficer2, Line(2), Mode.WaitForSoldierUnitPlacement);
                break;
            case Mode.WaitForSoldierUnitPlacement:
                WaitForSoldier();
                break;
            case Mode.BattleIntro3:
                // Runs before the speech update, so when the time is up the panel starts to slide
                // down in the same frame.
                CloseAfter(4f);
                UpdateCharacterSpeech(Speaker.IntroOfficer2, Line(3), Mode.WaitForBattleToReach2Seconds);
                break;
            case Mode.WaitForBattleToReach2Seconds:
                WaitForBattleUnderWay();
                break;
            case Mode.BattleIntroPlacementBar:
                m_AnimatedArrowTimer = 0f;
                UpdateCharacterSpeech(Speaker.IntroOfficer, Line(4), Mode.WaitForArrowUnitPlacement);
                break;
            case Mode.WaitForArrowUnitPlacement:
                WaitForArchers(1, Mode.WaitForPlayerToWinInitialBattle);
                break;
            // The player need not win: CPU soldiers reaching the wall also end the wait. No card
            // can be played meanwhile, so the allowance is not spent while it climbs to 4.
            case Mode.WaitForPlayerToWinInitialBattle when Army.m_PlacementAllowanceBar >= 4f
                && (match.GetNumActiveBattleUnits(false, eBattleUnitSearchMask.Soldier) == 0 || match.m_Player1UnitsAttackingEnemyWall > 0):
                m_GeneralTimer = 0f;
                m_Mode = Mode.BattleIntro4;
                break;
            case Mode.BattleIntro4:
                CloseAfter(3f);
                UpdateCharacterSpeech(Speaker.IntroOfficer2, Line(5), Mode.PlaceSiegeTower);
                break;
            case Mode.PlaceSiegeTower:
                // The mode changes in this same frame, so just one tower is placed; the match then
                // stands still while three lines explain it.
                match.PlaceCPUUnit(eBattleUnit.SiegeTower, new Vector3(MathF.Floor(Chance.Between(86f, 102f)), 0f, 64f), true, true, false, false);
                match.m_bPaused = true;
                m_Mode = Mode.BattleIntroSiegeTower1;
                break;
            case Mode.BattleIntroSiegeTower1:
                UpdateCharacterSpeech(Speaker.IntroOfficer, Line(6), Mode.BattleIntroSiegeTower2);
                break;
            case Mode.BattleIntroSiegeTower2:
                UpdateCharacterSpeech(Speaker.IntroOfficer, Line(7), Mode.BattleIntroSiegeTower3);
                break;
            case Mode.BattleIntroSiegeTower3:
                m_AnimatedArrowTimer = 0f;
                // Taken again on each frame of the line, so the last count before the wait begins
                // is the one that stands.
                _archersBefore = match.GetNumActiveBattleUnits(true, eBattleUnitSearchMask.Archer);
                UpdateCharacterSpeech(Speaker.IntroOfficer, Line(8), Mode.WaitForArrowUnitPlacementAgainstSiegeTower);
                break;
            case Mode.WaitForArrowUnitPlacementAgainstSiegeTower:
                // The match stands still, so the allowance is made up to what a squad of archers costs.
                SetAllowance((int)MathF.Max(Army.m_PlacementAllowanceBar, Army.CostOf(eBattleUnit.ArcherUnit)));
                // The target is a total on the field: with 3 archers before and squads of 4, it
                // would be 3 + 4 × 4 = 19.
                WaitForArchers(_archersBefore + (SquadsAgainstTower * ArchersInASquad), Mode.WaitForSiegeTowerToBeDestroyed);
                break;
            case Mode.WaitForSiegeTowerToBeDestroyed when match.GetNumActiveBattleUnits(false, eBattleUnitSearchMask.SiegeTower) == 0:
                (m_GeneralTimer, match.m_bPaused) = (0f, true);
                m_Mode = Mode.BattleIntroSiegeTowerDestroyed;
                break;
            case Mode.BattleIntroSiegeTowerDestroyed:
                CloseAfter(5f);
                UpdateCharacterSpeech(Speaker.IntroOfficer2, Line(9), Mode.PlaceRemainingCPUUnit);
                break;
            case Mode.PlaceRemainingCPUUnit:
                (match.m_bPaused, m_GeneralTimer) = (false, 0f);
                // Lifts the restriction to NoCard that has held since the last archers were
                // placed.
                Army.SetAllowSingleItemSelectionOnly(false, 0);
                m_Mode = Mode.PlaceRemainingCPUUnitCountdown;
                break;
            // The guard itself advances the clock, but only in this mode, since the mode is
            // matched before the guard is evaluated.
            case Mode.PlaceRemainingCPUUnitCountdown when (m_GeneralTimer += Time.Delta) > 5f:
                match.PlaceCPUUnit(eBattleUnit.MageUnit, Vector3.Zero, false, false, false, false);
                // Exit has no case, so the script rests here.
                m_Mode = Mode.Exit;
                break;
        }
    }

    private void WaitForSoldier()
    {
        var match = Match;
        Army.SetAllowSingleItemSelectionOnly(true, (int)eBattleUnit.SoldierUnit);
        DragHand(SoldierCard);
        var soldier = match.m_ActiveBattleUnits.Find(unit => !unit.IsDestroyed && unit.m_PlayerID == match.m_Player0ID && unit.DoesIncludeType(eBattleUnitSearchMask.Soldier));
        if (soldier is null)
        {
            return;
        }

        SetAllowance(2);
        HideHand();
        // The CPU's soldier goes 2 units further along z than the player's, so one dropped at z 40
        // is met at 42.
        match.PlaceCPUUnit(eBattleUnit.SoldierUnit, soldier.Node.Position + new Vector3(0f, 0f, 2f), true, false, false, false);
        match.m_bPaused = false;
        Army.SetAllowSingleItemSelectionOnly(true, NoCard);
        // BattleIntro3 closes its line by this clock, so its four seconds count from the
        // placement.
        m_GeneralTimer = 0f;
        m_Mode = Mode.BattleIntro3;
    }

    private void WaitForBattleUnderWay()
    {
        var match = Match;
        match.m_bPaused = false;
        // Time counts only while the match is in progress, because the state is tested first and
        // the addition is then skipped.
        if (match.m_GameState != PVPGameManager.ePVPGameState.InProgress || (m_GeneralTimer += Time.Delta) <= 4f)
        {
            return;
        }

        match.m_bPaused = true;

        // From beyond the bar's right end, pointing along it: above it the cards stand in the way.
        var bar = Army.m_PlacementAllowanceBarRect;
        // Half the bar's width is turned from pixels into canvas units: 600 pixels at 2 per unit
        // give 150, plus 56, so 206 right of centre. The 180 degrees turn the arrow back towards
        // the bar.
        SetupArrow(true, bar, (bar.ScreenRect.Size.X / (2f * Canvas.PixelsPerUnit)) + 56f, 0f, 180f, true);
        m_Mode = Mode.BattleIntroPlacementBar;
    }

    /// <summary>
    /// The first line speaks of the state of the battle, so the arrow points at its panel as it stands, unturned: from its left
    /// end along the panel, where nothing else of the screen stands in the way.
    /// </summary>
    private void PointAtGameState()
    {
        const float Gap = 56f;
        var panel = m_PVPIntroGUIItem_PanelGameState;
        // Remembered so that BattleIntro1 re-aims only when the panel has moved.
        _gameStateAt = panel.ScreenCentre;
        SetupArrow(true, panel, -(panel.ScreenRect.Size.X / (2f * Canvas.PixelsPerUnit)) - Gap, 0f, 0f, true);
    }

    /// <summary>
    /// Called every frame until the player has the needed number of archers in all, not newly
    /// placed ones. It then releases the match and bars every kind of card until a later step
    /// allows one.
    /// </summary>
    private void WaitForArchers(int needed, Mode next)
    {
        DragHand(ArcherCard);
        Army.SetAllowSingleItemSelectionOnly(true, (int)eBattleUnit.ArcherUnit);
        if (Match.GetNumActiveBattleUnits(true, eBattleUnitSearchMask.Archer) < needed)
        {
            return;
        }

        HideHand();
        Match.m_bPaused = false;
        Army.SetAllowSingleItemSelectionOnly(true, NoCard);
        m_Mode = next;
    }

    /// <summary>The hand lifts the card up and over onto the field, and rests at each end of its way.</summary>
    private void DragHand(int card)
    {
        var e = DragPhase();
        if (BattleUnitScrollListManager.Instance.m_ScrollItems.ElementAtOrDefault(card)?.Card is { } slot)
        {
            // The offset is from the card's centre: at e = 0 it is (0, 40), at e = 1 it is (-98,
            // 320). If the card is missing, the hand is left as it was.
            SetupHand(true, slot, -0.35f * HandReach * e, 40f + (HandReach * e), 0f, false);
        }
    }

    private static int ArchersInASquad
    {
        get
        {
            // Read from the unit table so that the archer target follows its data: a 3 by 2 spawn
            // counts as 6. First throws if the table has no archer row.
            var archers = BattleUnitDataManager.Rows.First(row => row.Type == eBattleUnit.ArcherUnit);
            return archers.SpawnQuantityX * archers.SpawnQuantityZ;
        }
    }

    private static void SetAllowance(int amount)
    {
        // Value and label are written together so that the number on screen agrees with what the
        // step has just set.
        var army = Army;
        army.m_PlacementAllowanceBar = amount;
        army.m_PlacementAllowanceBarTextCurValue.Text = $"{amount}";
    }
}

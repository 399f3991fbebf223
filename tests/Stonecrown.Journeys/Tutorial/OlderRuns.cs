/*
 * Drives an open tutorial run frame by frame until its world apart closes or the caller's
 * condition holds. Each pass of the loop in PlayOlderRun does at most one thing and then looks at
 * the screen afresh: in the kingdom it deals with a waiting line, then the name panel, then a
 * framed target, and in a battle it hands over to TakeOlderTurn. When nothing can be done, one
 * frame passes. The shot number and the time since the last card live in the loop and go to the
 * battle turn by reference. The run must be open beforehand, since with no world apart the loop
 * ends at once.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Match.Deploy.Hand;
using Stonecrown.Game.Battle.Match.Deploy.Powers;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Tutorial.Battle;
using Stonecrown.Game.Tutorial.Director;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Journeys;

/// <summary>Plays an older tutorial as a player would: each line read and tapped, each card dropped where the hand points.</summary>
public static class OlderRuns
{
    /// <summary>
    /// Counted in passes of the loop, each adding one frame's length however many frames its action
    /// took, so reading, waits and shots hardly use it up. Each call of PlayOlderRun starts the
    /// count again.
    /// </summary>
    private const float Patience = 600f;

    /// <summary>How long a player reads a line before tapping it: timed lines may close by themselves meanwhile.</summary>
    public const float ReadingSeconds = 2f;

    private static PVEOnBoardingManager Director => PVEOnBoardingManager.Instance;

    extension(Playthrough game)
    {
        /// <param name="until">Stops there, with the run still open, when it holds before the run has ended.</param>
        /// <param name="readFor">How long each line is read before it is tapped; none taps it as soon as it waits.</param>
        public void PlayOlderRun(string name, Func<bool>? until = null, float readFor = 0f)
        {
            var shots = 0;
            // Grows on idle frames alone, so time spent on shots, reading or clicks does not bring
            // the next free card nearer.
            var sinceCard = 0f;
            // Without a condition the comparison with true still lets the loop go on, and the
            // run's own end stops it. The condition is looked at between passes, not in the middle
            // of an action.
            for (var waited = 0f; game.World.Apart is not null && until?.Invoke() != true; waited += World.FrameSeconds)
            {
                Assert.True(waited < Patience, $"The run {name} did not end. {State()} {string.Join("\n", game.Log.Lines.Where(line => line.Contains("record") || line.Contains("PVPDataTransfer") || line.Contains("Missing")).Take(20))} On screen: {string.Join(" | ", game.Texts())}");
                if (Scene.Current.Name == Playthrough.BaseScene && OnBoardingManager.Current is { } director
                    && director.m_OnBoardingGUI_GenericSpeech.ActiveInScene && director.m_OnBoardingTimer == 3f)
                {
                    // False means that the line closed by itself during the reading. The tap is
                    // then left out, as there is no bubble to press, and the next pass looks
                    // again.
                    if (game.ReadLine(readFor, () => director.m_OnBoardingGUI_GenericSpeech.ActiveInScene && director.m_OnBoardingTimer == 3f))
                    {
                        game.Shot($"{name}-{++shots:00}-line", settle: 0.1f);
                        game.Click("SpeechBubble");
                    }

                    continue;
                }

                // A lesson that asks for a name gets one. A world apart has no backend to keep it, so the panel is then closed.
                if (Scene.Current.Name == Playthrough.BaseScene && GuiManager.Current is { } gui && gui.IsShowing(GuiManager.ePanel.SELECTNAME))
                {
                    game.AnswerNamePanel(name, ++shots);
                    continue;
                }

                // Whatever a lesson of the kingdom frames is pressed, once no line waits.
                if (Scene.Current.Name == Playthrough.BaseScene && OnBoardingManager.Current is { } framing
                    && framing.m_pnlHighlight[0] is { Fingertip: not null, Target: { } target } && !framing.m_OnBoardingGUI_GenericSpeech.ActiveInScene)
                {
                    // Needs the first highlight to have both a fingertip and a target; a frame
                    // without them is left alone and the frames run on.
                    game.Shot($"{name}-{++shots:00}-framed", settle: 0.5f);
                    game.Click(target);
                    game.Wait(0.5f);
                    continue;
                }

                if (Scene.Current.Name == BattleSetup.BattleScene && PVPGameManager.Current is not null && PVEOnBoardingManager.Current is not null)
                {
                    // False means that the battle asks for nothing that can be done yet, so
                    // control falls to the single step below and the match moves on.
                    if (game.TakeOlderTurn(name, readFor, ref shots, ref sinceCard))
                    {
                        continue;
                    }
                }

                game.Step();
                sinceCard += World.FrameSeconds;
            }
        }

        private void AnswerNamePanel(string name, int shot)
        {
            game.Click("NameField");
            game.Type("Ruler");
            game.Click("NAME_CONFIRM");
            game.Wait(1f);
            game.Shot($"{name}-{shot:00}-name", settle: 0.3f);
            game.Click(((Panel)GuiManager.Instance.ViewOf(GuiManager.ePanel.SELECTNAME)!).CloseButton);
            game.Wait(0.5f);
        }

        /// <summary>Does what the lesson asks for now; true when it did something that took its own frames.</summary>
        /// <summary>Reads a waiting line for a while; true when it still waits for the tap afterwards.</summary>
        private bool ReadLine(float seconds, Func<bool> waits)
        {
            // With zero seconds no frame passes and the answer is simply whether the line waits
            // now. With 2 seconds and a line that closes after 1, the loop stops there and the
            // answer is false.
            for (var read = 0f; read < seconds && waits(); read += World.FrameSeconds)
            {
                game.Step();
            }

            return waits();
        }

        // The order of the checks decides what wins when several hold: waiting lines, the hand,
        // pickups, the framed breath, the end panels and last a free card. True sends the caller
        // to its next pass without a step of its own.
        private bool TakeOlderTurn(string name, float readFor, ref int shots, ref float sinceCard)
        {
            var director = Director;
            var match = PVPGameManager.Instance;
            if (director.m_PVPOnBoardingGUI_GenericSpeech.ActiveInScene && director.m_PVPOnBoardingTimer == 3f)
            {
                if (game.ReadLine(readFor, () => director.m_PVPOnBoardingGUI_GenericSpeech.ActiveInScene && director.m_PVPOnBoardingTimer == 3f))
                {
                    game.Shot($"{name}-{++shots:00}-line", settle: 0.1f);
                    game.Click(director.m_bCanBeSkipped ? "CloseSpeech" : "OlderSpeechBubble");
                }

                return true;
            }

            if (PVPOnboardingManager.Current is { } duelTutorial && duelTutorial.m_PVPIntroGUI_GenericSpeech.ActiveInScene && duelTutorial.m_PVPIntroTimer == 3f)
            {
                // The duel's manager is looked up again on each frame, so one that goes away
                // during the reading counts as a line no longer waiting.
                if (game.ReadLine(readFor, () => PVPOnboardingManager.Current is { m_PVPIntroTimer: 3f } reading && reading.m_PVPIntroGUI_GenericSpeech.ActiveInScene))
                {
                    game.Shot($"{name}-{++shots:00}-line", settle: 0.1f);
                    game.Click("OlderDuelSpeechPanel");
                }

                return true;
            }

            if ((director.m_handIcon.ActiveInScene || PVPOnboardingManager.Current is { m_PVPIntroGUI_Hand.ActiveInScene: true }) && CanPlayPointed())
            {
                game.Shot($"{name}-{++shots:00}-hand", settle: 0.3f);
                game.DropWhereTheHandPoints();
                sinceCard = 0f;
                return true;
            }

            if (Scene.All<BattleUnitDrop>().Count > 0 && (director.IsFrameShown(0) || match.m_bPaused))
            {
                game.Shot($"{name}-{++shots:00}-pickup", settle: 0.2f);
                // When nothing was collected the turn is not over, and the checks below still get
                // their chance.
                if (game.CollectPickups() > 0)
                {
                    return true;
                }
            }

            if (director.IsFrameShown(0) && SpecialAttackController.Current is { Breath.IsReady: true } breath && IsOn(director, breath.Breath.radialFillBar))
            {
                game.Breathe(90f, 64f);
                return true;
            }

            if (match.m_GUIGameOverPanelWin.ActiveInScene && director.IsFrameShown(0) && director.m_pnlHighlight[0].TapCue.ActiveInScene
                && IsOn(director, match.m_btnHomeWin))
            {
                game.Shot($"{name}-{++shots:00}-home", settle: 0.3f);
                game.Click(match.m_btnHomeWin);
                return true;
            }

            if (match.m_GUIGameOverPanelLose.ActiveInScene || (match.m_GUIGameOverPanelWin.ActiveInScene && PVPOnboardingManager.Current is not null))
            {
                game.Shot($"{name}-{++shots:00}-end", settle: 0.5f);
                game.Click(match.m_btnHomeWin.Text);
                return true;
            }

            // A free fight: the player sends whatever is ready, now and then.
            if (sinceCard > 2f && match.m_GameState == PVPGameManager.ePVPGameState.InProgress && !match.m_bPaused
                && Cards.Hand.FirstOrDefault(card => Cards.IsReady(card) && PVPBattleUnitsManager.Instance.IsBattleUnitSelectable(Cards.KindOf(card))) is { } ready)
            {
                // PlayCard takes a position in the hand, so the chosen card is turned back into
                // its index. The count then restarts, and over 2 seconds of idle frames must pass
                // before another free card.
                game.PlayCard(Cards.Hand.ToList().IndexOf(ready), 38f, 64f);
                sinceCard = 0f;
                return true;
            }

            return false;
        }

        private void DropWhereTheHandPoints()
        {
            var director = Director;
            // The indicator comes before the deployment indicator; with neither on show, the drop
            // goes to the fixed spot at 40, 64.
            var marker = director.m_Indicator.ActiveInScene ? director.m_Indicator : director.m_DeploymentIndicator;
            var spot = marker.ActiveInScene ? marker.Position : new Vector3(40f, 0f, 64f);
            // No selectable card means that the hand points from the breath. CanPlayPointed,
            // checked by the caller, splits the cases the same way, so the two must change
            // together.
            if (Allowed() is not { } allowed)
            {
                game.Breathe(spot.X, spot.Z);
                return;
            }

            game.PlayCard(Cards.Hand.ToList().IndexOf(allowed), spot.X, spot.Z);
            game.Wait(0.5f);
        }
    }

    /// <summary>
    /// Leaves out whether the card can be paid for. If it asked that too, a card still to be
    /// afforded would look like no card, and the breath would be used in its place.
    /// </summary>
    private static BattleUnitScrollListItem? Allowed() =>
        Cards.Hand.FirstOrDefault(card => PVPBattleUnitsManager.Instance.IsBattleUnitSelectable(Cards.KindOf(card)));

    /// <summary>The card that the hand points from can be paid for, or the hand points from the breath, which is ready.</summary>
    private static bool CanPlayPointed() =>
        Allowed() is { } card ? Cards.IsReady(card) : SpecialAttackController.Current is { Breath.IsReady: true };

    /// <summary>
    /// Empty outside a battle, where there is no director or match to describe.
    /// </summary>
    private static string State() => PVEOnBoardingManager.Current is not { } director || PVPGameManager.Current is not { } match ? "" :
        $"Lesson {director.OlderScript} at {director.m_ModeBattleMain}/{director.m_ModeBattle01}/{director.m_ModeBattle02}/{director.m_ModeBattle03}/"
        + $"{director.m_ModeBattle04}/{director.m_ModeBattle05}/{director.m_ModeBattle06}, match {match.m_GameState}, paused {match.m_bPaused}, "
        + $"hand {director.m_handIcon.ActiveInScene}, cards {string.Join(",", Cards.Kinds)}, allowance {Cards.Allowance}, frame {director.IsFrameShown(0)} {director.m_pnlHighlight[0].Frame.ScreenRect} cue {director.m_pnlHighlight[0].TapCue.ActiveInScene} layer {director.m_HighlightLayer.ActiveInScene} home {match.m_btnHomeWin.ScreenRect}, force {string.Join(",", PVPDataTransfer.Instance.m_MaxBattleUnits)} selected {string.Join(",", PVPDataTransfer.Instance.m_UnitSelected)} level {PVPDataTransfer.Instance.m_curOnBoardingLevel} ftue {Preferences.GetInt("FTUE")} stored {Preferences.Has(PVPDataTransfer.StorageKey)}.";

    /// <summary>
    /// Judged by the target's centre, not by overlap: a button from 100 to 200 across has its
    /// centre at 150, so a frame from 140 to 160 is on it and one from 160 to 220 is not.
    /// </summary>
    private static bool IsOn(PVEOnBoardingManager director, Widget target) =>
        director.m_pnlHighlight[0].Frame.ScreenRect.Contains(target.ScreenCentre);
}

using System.Security.Cryptography;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Tutorial.Battle;
using Stonecrown.Game.Tutorial.Director;

namespace Stonecrown.Journeys;

/// <summary>
/// Every run of the debug panel's older tutorials, each played to its end where its hand points, and one aborted half way. The
/// player's profile is the same, byte for byte, after each and after a restart.
/// </summary>
public sealed class OlderTutorialsJourney() : Journey("older-tutorials", "The older tutorials, played from the debug panel in worlds apart.")
{
    private static readonly string[] Runs =
    [
        "DEBUG_OLDER_BATTLE_MAIN", "DEBUG_OLDER_BATTLE_DUEL", "DEBUG_OLDER_BATTLE_1", "DEBUG_OLDER_BATTLE_2", "DEBUG_OLDER_BATTLE_3", "DEBUG_OLDER_BATTLE_4", "DEBUG_OLDER_BATTLE_5", "DEBUG_OLDER_BATTLE_6",
        "DEBUG_OLDER_SCENE_MAIN05", "DEBUG_OLDER_SCENE_EXTRA02", "DEBUG_OLDER_SCENE_MAIN16", "DEBUG_OLDER_SCENE_EXTRA08", "DEBUG_OLDER_SCENE_BATTLE01", "DEBUG_OLDER_SCENE_MAIN03",
    ];

    /// <summary>The set-up routines only lay the HUD out, which is looked at and left.</summary>
    private static readonly string[] SetUps = ["DEBUG_OLDER_SETUP_OLD", "DEBUG_OLDER_SETUP_NEW"];

    public override void Play(Playthrough game)
    {
        game.IsDeveloper = true;
        game.StartInBase();
        game.Wait(2f);
        var profile = Profile(game);
        // Each line is read for a while before it is tapped, as a player reads: a quick tap would hide what a step's clock does meanwhile.
        foreach (var run in Runs)
        {
            Open(game, run);
            if (run == "DEBUG_OLDER_SCENE_EXTRA08")
            {
                game.Shot("extra-scene-8-locked", settle: 0.3f);
            }

            var seen = new WhatARunShows(game, run);
            game.PlayOlderRun(run, until: seen.Look, readFor: OlderRuns.ReadingSeconds);
            seen.Judge();
            Assert.Null(game.World.Apart);
            Assert.Equal(profile, Profile(game));
        }

        foreach (var run in SetUps)
        {
            Open(game, run);
            game.Shot(run, settle: 1f);
            game.Click("AbortRun");
            game.Step(3);
            Assert.Null(game.World.Apart);
            Assert.Equal(profile, Profile(game));
        }

        // Half way through a lesson, by the button and by Escape.
        Open(game, "DEBUG_OLDER_BATTLE_MAIN");
        game.WaitUntil(() => PVEOnBoardingManager.Current?.m_ModeBattleMain >= PVEOnBoardingManager.eOnBoardingBattleScene0.OfficerBattleState2, seconds: 60f);
        game.Shot("aborting", settle: 0.5f);
        game.Click("AbortRun");
        game.Step(3);
        Assert.Null(game.World.Apart);
        Assert.Equal(profile, Profile(game));
        Open(game, "DEBUG_OLDER_BATTLE_3");
        game.WaitUntil(() => PVEOnBoardingManager.Current?.m_ModeBattle03 >= PVEOnBoardingManager.eOnBoardingBattleScene3.OfficerBattle03State1, seconds: 60f);
        game.Press(Key.Escape);
        game.Step(3);
        Assert.Null(game.World.Apart);
        Assert.Equal(profile, Profile(game));
        // Starting again writes the profile anew, so from here on it is the kingdom that must be as it was.
        var kingdom = Kingdom();
        game.Restart();
        Assert.Equal(kingdom, Kingdom());
    }

    /// <summary>What a run puts on screen as it plays, looked at in every frame and judged once it has ended.</summary>
    private sealed class WhatARunShows(Playthrough game, string run)
    {
        private readonly List<string> _faults = [];
        private float _heldHud;
        private bool _tokenFramed, _towerSeen;

        /// <summary>Looks at this frame; never stops the run.</summary>
        public bool Look()
        {
            if (PVPGameManager.Current is { } match && Scene.Current.Name == BattleSetup.BattleScene)
            {
                LookAtTheClock(match);
                LookAtTheSiegeTower(match);
            }
            else if (OnBoardingManager.Current is { } director && Scene.Current.Name == Playthrough.BaseScene)
            {
                LookAtTheToken(director);
                _heldHud += GuiManager.Current?.GetOnboardingMode() == true ? World.FrameSeconds : 0f;
            }

            return false;
        }

        public void Judge()
        {
            Assert.True(_faults.Count == 0, $"The run {run}: {string.Join(" ", _faults.Distinct())}");
            switch (run)
            {
                case "DEBUG_OLDER_SCENE_MAIN03":
                    Assert.True(_tokenFramed, "The dragon token's lines never framed the token.");
                    break;
                case "DEBUG_OLDER_SCENE_EXTRA08":
                    // Its one step locks the HUD, which stays locked long enough to be seen: here counted from a second after it opened.
                    Assert.True(_heldHud >= 2f, $"The HUD was locked for {_heldHud:0.0} s only.");
                    break;
                case "DEBUG_OLDER_BATTLE_MAIN":
                    Assert.True(_towerSeen, "The CPU's siege tower was never looked for under the lines that follow it.");
                    break;
            }
        }

        /// <summary>The battle's clock shows what is left of the fight, never more than the fight's length.</summary>
        private void LookAtTheClock(PVPGameManager match)
        {
            var shown = match.m_BattleDurationText.Text;
            if (shown.Split(':') is [var minutes, var seconds] && int.TryParse(minutes, out var m) && int.TryParse(seconds, out var s)
                && (m * 60) + s > match.m_BattleStartDuration + 1f)
            {
                _faults.Add($"The clock shows {shown} of a {match.m_BattleStartDuration} s fight.");
            }
        }

        /// <summary>The long battle's lines after the siege tower rolls out leave it in sight, and the HUD at the head of the screen.</summary>
        private void LookAtTheSiegeTower(PVPGameManager match)
        {
            if (PVEOnBoardingManager.Current is not { m_ModeBattleMain: >= PVEOnBoardingManager.eOnBoardingBattleScene0.OfficerBattleState6 and <= PVEOnBoardingManager.eOnBoardingBattleScene0.OfficerBattleState9 } lesson
                || !lesson.m_PVPOnBoardingGUI_GenericSpeech.ActiveInScene || lesson.m_PVPOnBoardingTimer != 3f
                || match.m_ActiveBattleUnits.Find(unit => !unit.IsDestroyed && unit.m_PlayerID != match.m_Player0ID && unit.DoesIncludeType(eBattleUnitSearchMask.SiegeTower)) is not { } tower)
            {
                return;
            }

            _towerSeen = true;
            var bubble = game.Find("OlderSpeechBubble").ScreenRect;
            if (bubble.Overlaps(game.Find("AbortRun").ScreenRect) || bubble.Overlaps(game.Find("RightPlayerPanel").ScreenRect))
            {
                _faults.Add($"The line at {bubble} covers the way out or the CPU's panel.");
            }

            foreach (var height in (ReadOnlySpan<float>)[0f, 2f, 4f])
            {
                if (bubble.Contains(game.OnScreen(tower.Node.Position + new Vector3(0f, height, 0f))))
                {
                    _faults.Add($"The line at {bubble} hides the siege tower at step {lesson.m_ModeBattleMain}.");
                }
            }
        }

        /// <summary>The dragon token's lines speak of the egg and its breath: the frame lies round the token, off the way out.</summary>
        private void LookAtTheToken(OnBoardingManager director)
        {
            var frame = director.m_pnlHighlight[0];
            if (director.m_ModeScene03 is < OnBoardingManager.eOnBoardingStateScene03.OfficerScene03State1 or > OnBoardingManager.eOnBoardingStateScene03.OfficerScene03State9
                || !frame.Node.ActiveInScene || !director.m_DragonToken.ActiveInScene)
            {
                return;
            }

            _tokenFramed = true;
            var (around, token) = (((Widget)frame.Node).ScreenRect, director.m_DragonToken.ScreenRect);
            if (!around.Contains(token.Centre) || around.Overlaps(game.Find("AbortRun").ScreenRect) || around.Overlaps(GuiManager.Instance.TopLeft.ScreenRect))
            {
                _faults.Add($"The frame at {around} is not round the token at {token} alone.");
            }
        }
    }

    /// <summary>What a lesson could have written over: progress, flags, army, trophies, experience, dragon and chests.</summary>
    internal static string Kingdom()
    {
        var stats = Stats.Instance;
        return string.Join(" | ",
            $"FTUE {Preferences.GetInt("FTUE")}, progress {stats.OnBoardingState}/{stats.OnBoardingSceneState}",
            $"flags {stats.bChestTutorial} {stats.bGamblingTutorial} {stats.bUpgradeTutorial} {stats.bIslandUnlocked} {stats.bDragonPowerTutorial}",
            $"units {string.Join(",", stats.InUseBattleUnitCount)} bought {string.Join(",", stats.UnitBought)}",
            $"trophies {stats.TrophyScore}, experience {stats.Experience}, dragon {stats.CurrentDragonLevel}, skin {DragonSkinManager.m_curSkin}",
            $"chests {string.Join(",", stats.ChestTimers.Select(timer => (int)(timer / 60f)))}");
    }

    internal static void Open(Playthrough game, string run)
    {
        // The kingdom goes on as it stood, so after a run its debug panel is still open.
        if (!game.Shows("DebugPanel"))
        {
            game.OpenOptions("DEBUG_TITLE");
            game.Click("DEBUG_PAGE_TUTORIALS");
        }

        game.Shot("page", settle: 0.5f);
        game.Click(run);
        var scene = run.StartsWith("DEBUG_OLDER_BATTLE", StringComparison.Ordinal) ? BattleSetup.BattleScene : Playthrough.BaseScene;
        game.WaitUntil(() => game.World.Apart is not null && Scene.Current.Name == scene, seconds: 30f, what: $"the run {run}");
        game.Wait(1f);
    }

    /// <summary>Every file of the profile's folder and its hash.</summary>
    internal static Dictionary<string, string> Profile(Playthrough game)
    {
        var folder = game.Device.DataFolder;
        return Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).ToDictionary(
            file => Path.GetRelativePath(folder, file),
            file => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file))));
    }
}

using Stonecrown.Game.Battle.Match;
using Stonecrown.Journeys;

namespace Stonecrown.Workbench.Platforms;

/// <summary>
/// A new player's road from an empty profile through the terms, the intro and the first battle to the kingdom, learnt by
/// playing it once without a window at the size of the window that is to be played.
/// </summary>
internal static class FirstRoad
{
    public const string Kingdom = "Showing " + Playthrough.BaseScene;

    /// <summary>The battle's end comes when the wall falls, which no clock foretells; the captain's talk after it waits for it.</summary>
    private const string BattleOver = PVPGameManager.BattleOverNote;

    public static List<Leg> Learn((int Width, int Height) size)
    {
        var recorder = new RoadRecorder(size, BattleOver);
        using var game = new Playthrough(recorder, new Vector2(size.Width, size.Height));
        recorder.Log = game.Log;
        game.ArriveAsNewPlayer();
        game.WatchTheIntro();
        game.WatchTheFirstBattleOpening();
        game.PlayFirstBattle();
        game.WatchTheDragonArrive();
        return recorder.Legs;
    }
}

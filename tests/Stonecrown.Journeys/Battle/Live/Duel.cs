using System.Runtime.CompilerServices;
using Stonecrown.Game.Battle.Match;

namespace Stonecrown.Journeys;

/// <summary>A live battle between the journey's player, who must be in their kingdom, and a rival in another process. They take turns to step.</summary>
public sealed class Duel : IDisposable
{
    public const string OwnName = "Aldric", RivalName = "Brunhild";

    private readonly Duellist _own;
    private readonly RivalProcess _rival;

    /// <param name="rivalServer">Where the rival plays, by default on the journey's player's server.</param>
    public Duel(Playthrough game, int wall, Uri? rivalServer = null)
    {
        (_own, _rival) = (new Duellist(game, OwnName, wall), new RivalProcess(rivalServer ?? game.ServerAddress, RivalName, wall));
        (Own, Rival) = (_own.Obey(DuelOrder.Step), _rival.Obey(DuelOrder.Step));
    }

    public DuelView Own { get; private set; }

    /// <summary>What the rival saw last.</summary>
    public DuelView Rival { get; private set; }

    /// <summary>Whoever searches first opens the room and is its master.</summary>
    public void Meet(bool asMaster)
    {
        Action<DuelOrder>[] players = asMaster ? [TellOwn, TellRival] : [TellRival, TellOwn];
        players[0](DuelOrder.SeekBattle);
        WaitUntil(() => Own.InRoom || Rival.InRoom);
        players[1](DuelOrder.SeekBattle);
    }

    public void TellOwn(DuelOrder order) => Own = _own.Obey(order);

    public void TellRival(DuelOrder order) => Rival = _rival.IsAlive ? _rival.Obey(order) : Rival;

    public void TellBoth(DuelOrder order)
    {
        TellOwn(order);
        TellRival(order);
    }

    public void KillRival() => _rival.Kill();

    public void Wait(float seconds)
    {
        for (var step = 0; step < seconds * 10f; step++)
        {
            TellBoth(DuelOrder.Step);
        }
    }

    public void WaitForPhase(PVPGameManager.ePVPGameState phase, float seconds = 30f) =>
        WaitUntil(() => Own.Phase == phase && Rival.Phase == phase, seconds, $"the phase {phase}");

    public void WaitUntil(Func<bool> condition, float seconds = 30f, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var step = 0; !condition(); step++)
        {
            Assert.True(step < seconds * 10f, $"Waited {seconds} s in vain for {what}: {Own with { Replay = "" }} and {Rival with { Replay = "" }}");
            TellBoth(DuelOrder.Step);
        }
    }

    public void Dispose() => _rival.Dispose();
}

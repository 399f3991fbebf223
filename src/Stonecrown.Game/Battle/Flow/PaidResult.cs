namespace Stonecrown.Game.Battle.Flow;

/// <summary>What a battle's result paid into the kingdom, for the kingdom to say so.</summary>
/// <param name="Outcome">1 won, 0 lost, -1 surrendered.</param>
public sealed record PaidResult(BattleKind Kind, int Outcome, int Trophies, int Stone, int Gold, int Mana)
{
    public bool IsWin => Outcome > 0;

    /// <summary>The dragons that it brought, which the kingdom lacked.</summary>
    public List<int> DragonsWon { get; } = [];

    /// <summary>A won campaign stage's dragon was the kingdom's already.</summary>
    public bool HadTheDragon { get; set; }
}

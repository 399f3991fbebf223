namespace Stonecrown.Game.Battle.Flow.Matchmaking;

/// <summary>The rating band that is being searched, in the order of the search.</summary>
public enum eJoiningRandomRoomType
{
    SameLevel,
    LevelBelow,
    LevelAbove,
}

using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow;

namespace Stonecrown.Journeys;

/// <summary>The least that brings two players to a live battle: it joins a room or opens one, and starts when the room is full.</summary>
internal sealed class RoomFinder : Component, IRoomListener
{
    private const string Band = "Journey";

    public void OnConnected() => Network.JoinRandomRoom(Band, 0);

    public void OnNoRoomFound(string reason) => Network.CreateRoom(Band, 0);

    public void OnPlayerJoined(RoomPlayer player) => Network.LoadScene(BattleSetup.BattleScene);

    protected override void OnStart()
    {
        Network.FollowMasterTo(BattleSetup.BattleScene);
        Network.Connect("1", BattlePreferences.PlayerName);
    }
}

/*
 * Creates, pauses, moves and replaces the villagers, and rebuilds the graph they walk on when the
 * paving changes. StartupAI must come first, since StartRefresh does nothing until the state is
 * ready. StartRefresh pauses everybody and makes a new graph from the path network, and OnFrame
 * connects it bit by bit, then lets them go. New villagers asked for by UpdateAICount wait for
 * that same ready state, so they are placed on a finished graph.
 */
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Kingdom.Registry;

namespace Stonecrown.Game.Kingdom.Villagers;

/// <summary>Keeps a villager for every home on the island in view, and the graph of paving that they stroll along.</summary>
public sealed class AIManager : Component, ISingleton
{
    private const int FewestVillagers = 2;
    private const int MostVillagers = 20;

    /// <summary>The models before this one only move in with a newly built home.</summary>
    private const int FirstCommonModel = 2;

    private readonly List<PathFollowingObject> m_AICharacters = [];
    private eAIManagerState m_State;
    /// <summary>
    /// The point from which connecting the graph goes on in the next batch.
    /// </summary>
    private int m_RefreshItemIndex;
    private int m_NumInitialCharacters = 12;
    /// <summary>
    /// Names the island that the graph was built for; the starting value keeps positions from being
    /// handed out before the first refresh.
    /// </summary>
    private int _graphIsland = -1;
    private bool _isSpawnDue;

    private enum eAIManagerState
    {
        AIMS_IDLE,
        AIMS_REFRESHING,
        AIMS_READY,
    }

    /// <summary>Each has an animator with the bool "IsWalking".</summary>
    public IReadOnlyList<Template> m_CharacterModelList { get; set; } = null!;

    public PointGraph Graph { get; private set; } = new([]);

    public bool IsReady() => m_State == eAIManagerState.AIMS_READY;

    /// <summary>
    /// The count is held between 2 and 20, so 1 becomes 2 and 35 becomes 20.
    /// </summary>
    public void StartupAI(int charNum) => (m_NumInitialCharacters, m_State) = (Math.Clamp(charNum, FewestVillagers, MostVillagers), eAIManagerState.AIMS_READY);

    /// <summary>The paving has changed: everybody stands still until the graph has caught up.</summary>
    public void StartRefresh()
    {
        if (IsReady())
        {
            PauseAI(true);
            (Graph, _graphIsland) = (new PointGraph([.. BuildingPathNodes.Instance.Network.Select(node => node._node)]), AreaManager.ShownIsland);
            (m_State, m_RefreshItemIndex) = (eAIManagerState.AIMS_REFRESHING, 0);
        }
    }

    /// <summary>Replaces the villagers with as many as the island has homes for.</summary>
    public void UpdateAICount()
    {
        m_NumInitialCharacters = Math.Clamp(BuildingPathNodes.Instance.GetCurrentBuildingHomeCount(), FewestVillagers, MostVillagers);
        m_AICharacters.ForEach(villager => villager.Node.Destroy());
        m_AICharacters.Clear();
        // Only a flag is set here; OnFrame does the spawning, once no refresh is under way.
        Run(Helper.DelayThenComplete(0f, () => _isSpawnDue = true));
    }

    public void AddAICharacter() => CreateAICharacter(AreaManager.ShownIsland, Chance.Between(0, m_CharacterModelList.Count));

    public void MoveCharactersToArea(int newAreaIndex)
    {
        foreach (var villager in m_AICharacters)
        {
            // Where the graph has no point for the area, the villager keeps both its place and its
            // area.
            if (GetRandomGroundPosition(newAreaIndex) is { } node)
            {
                villager.Node.Position = Graph.Points[node];
                villager.SetAreaIndex(newAreaIndex);
            }
        }
    }

    /// <summary>A node of the graph; none when the graph is empty or is another island's.</summary>
    public int? GetRandomGroundPosition(int areaIndex) => areaIndex == _graphIsland && Graph.Points.Count > 0 ? Chance.Between(0, Graph.Points.Count) : null;

    public Node? GetRandomCharacter() => m_AICharacters.Count > 0 ? Chance.Pick(m_AICharacters).Node : null;

    public void ShowCharacters(bool shown) => m_AICharacters.ForEach(villager => villager.Node.Active = shown);

    public void PauseAI(bool pause) => m_AICharacters.ForEach(villager => villager.PauseAI(pause));

    protected override void OnFrame()
    {
        // At most two batches are connected in a frame, which spreads a large network over several
        // frames.
        for (var batch = 0; batch < 2 && m_State == eAIManagerState.AIMS_REFRESHING; batch++)
        {
            // ConnectFrom returns where to resume, and a negative number once the graph is
            // complete.
            if ((m_RefreshItemIndex = Graph.ConnectFrom(m_RefreshItemIndex)) < 0)
            {
                m_State = eAIManagerState.AIMS_READY;
                PauseAI(false);
            }
        }

        // Tested after the batches, so a graph completed in this frame can be populated in the
        // same frame.
        if (IsReady() && _isSpawnDue)
        {
            _isSpawnDue = false;
            for (var i = 0; i < m_NumInitialCharacters; i++)
            {
                CreateAICharacter(AreaManager.ShownIsland, Chance.Between(FirstCommonModel, m_CharacterModelList.Count));
            }
        }
    }

    private void CreateAICharacter(int areaIdx, int modelIndex)
    {
        // The point is drawn before the model is built, so an island without a graph costs nothing
        // and adds nobody to the list.
        if (GetRandomGroundPosition(areaIdx) is not { } node)
        {
            return;
        }

        var model = m_CharacterModelList[modelIndex].Build();
        var walker = new PathFollowingObject(this, model.Require<Animator>(), speed: modelIndex switch { 0 => 1.22f, 3 => 1.27f, _ => 1.1f });
        Node.Add(new Node("AI_NPC") { model, walker });
        walker.Node.Position = Graph.Points[node];
        walker.SetAreaIndex(areaIdx);
        m_AICharacters.Add(walker);
    }
}

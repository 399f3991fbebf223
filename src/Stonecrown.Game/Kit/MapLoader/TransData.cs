using Stonecrown.Engine.Core;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Gui.Popups;
using Stonecrown.Game.Kit.KitBattle;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Kit.MapLoader;

/// <summary>
/// The record that carries the party into a squad battle and its loot home. Back in the base it hands the units back and pours
/// the loot into the stocks a little at a time.
/// </summary>
public sealed class TransData : Component, ISingleton
{
    public const int _numberOfUnits = Stats.SquadUnitTypes;
    public const int _numberOfBuildings = KitMapText.BuildingKinds;

    private const float _addTime = 0.1f;
    private const int MessageSteps = 20;

    private bool _collectGained;
    private float _addCounter;
    private int _messageCounter;
    private Stats? _stats;
    private Messenger? _messenger;

    public int[] PopulationWeights { get; set; } = new int[_numberOfUnits];

    public int[] BattleUnits { get; set; } = new int[_numberOfUnits];

    public int[] LeftBehindUnits { get; set; } = new int[_numberOfUnits];

    /// <summary>What each kind of building yields to the squads that attack it.</summary>
    public int[] BuildingValues { get; init; } = new int[_numberOfBuildings];

    public bool[] BuildingGoldBased { get; init; } = new bool[_numberOfBuildings];

    public int GoldGained { get; set; }

    public int ManaGained { get; set; }

    /// <summary>A squad battle has ended and its record waits to be handed back.</summary>
    public bool BattleOver { get; set; }

    public bool TutorialBattleSeen { get; set; }

    public bool SoundOn { get; set; } = true;

    public bool MusicOn { get; set; } = true;

    public bool IsDraining => _collectGained;

    /// <summary>Gives the base its units back and starts pouring in the loot. The record is then spent, so a later visit to the base adds nothing.</summary>
    public void ReturnFromBattle()
    {
        if (KitRules.RefusesOutsideWorldApart(this))
        {
            return;
        }

        CleanDuplicate();
        _stats = Scene.Find("Stats")?.Get<Stats>();
        _messenger = Scene.Find("StatusMsg")?.Get<Messenger>();
        if (_stats is null)
        {
            return;
        }

        for (var i = 0; i < _numberOfUnits; i++)
        {
            _stats.ExistingUnits[i] = LeftBehindUnits[i];
            _stats.BattleUnits[i] = BattleUnits[i];
            _stats.CurrentPopulationNo += PopulationWeights[i] * BattleUnits[i];
        }

        _stats.TutorialBattleSeen = TutorialBattleSeen;
        BattleOver = false;
        _collectGained = true;
    }

    /// <summary>Of two records, the one that came back from no battle goes.</summary>
    public static void CleanDuplicate()
    {
        var records = Scene.AllTagged("TransData");
        if (records.Count == 2 && records.Find(node => node.Get<TransData>() is { BattleOver: false }) is { } spare)
        {
            spare.Destroy();
        }
    }

    protected override void OnCreate()
    {
        Node.Tag = "TransData";
        _collectGained = false;
    }

    protected override void OnFrame()
    {
        if (!_collectGained || _stats.Alive() is not { } stats)
        {
            return;
        }

        _addCounter += Time.Delta;
        if (_addCounter < _addTime)
        {
            return;
        }

        _addCounter = 0f;
        var gold = Step(GoldGained);
        var mana = Step(ManaGained);
        (GoldGained, ManaGained) = (GoldGained - gold, ManaGained - mana);
        if (gold > 0)
        {
            stats.IncreaseTargetGold(gold);
        }

        if (mana > 0)
        {
            stats.IncreaseTargetMana(mana);
        }

        stats.ApplyMaxCaps();
        stats.UpdateUI();
        if (GoldGained == 0 && ManaGained == 0)
        {
            _collectGained = false;
        }

        if (++_messageCounter > MessageSteps)
        {
            _messenger?.DisplayMessage("Adding loot to our resources", 0f);
            stats.VerifyMaxReached();
            _messageCounter = 0;
        }
    }

    /// <summary>A tenth of what is left, and the last ten one at a time.</summary>
    private static int Step(int left) => left > 10 ? left / 10 : left > 0 ? 1 : 0;
}

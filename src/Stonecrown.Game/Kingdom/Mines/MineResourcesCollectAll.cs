using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Services.Analytics;

namespace Stonecrown.Game.Kingdom.Mines;

/// <summary>The main island's button that brings in what the other islands' mines hold.</summary>
public sealed class MineResourcesCollectAll : Component, ISingleton
{
    private const float RefreshSeconds = 600f;

    private static readonly IReadOnlyList<eCommodityType> PayingOrder = [eCommodityType.STONE, eCommodityType.GOLD, eCommodityType.MANA];

    private readonly Dictionary<eCommodityType, int> _totals = [];
    private int _roomSeenInFrame = -1;

    /// <summary>Open, or closed and not to be opened by a mine.</summary>
    private bool _isActive;

    public Button _btnCollectAll { get; set; } = null!;

    /// <summary>Has the states "Open" and "Close".</summary>
    public Animator _animator { get; set; } = null!;

    /// <summary>Shown while nothing that waits on the other islands would fit.</summary>
    public Widget StorageFull { get; set; } = null!;

    public bool IsShowing => _btnCollectAll.Active && _animator.State == "Open";

    public int Total(eCommodityType commodity) => _totals.GetValueOrDefault(commodity);

    public void AddToTotal(eCommodityType commodity, int amount) => _totals[commodity] = Total(commodity) + amount;

    /// <summary>A mine on another island has something waiting. One mine whose load fits is enough to keep the button useful.</summary>
    public void Offer(bool isStorageFull)
    {
        _roomSeenInFrame = isStorageFull ? _roomSeenInFrame : Time.Frame;
        StorageFull.Active = _roomSeenInFrame != Time.Frame;
        if (Stats.Instance.CurrentIslandId == 0)
        {
            SetAsActive();
        }
    }

    public void SetAsActive()
    {
        if (!_isActive)
        {
            (_isActive, _btnCollectAll.Active, _btnCollectAll.IgnoresPointer) = (true, true, false);
            _animator.Play("Open");
        }
    }

    public void DisableCollection()
    {
        _btnCollectAll.IgnoresPointer = true;
        _animator.Play("Close");
    }

    /// <summary>The button is for the main island only.</summary>
    public void ArriveAt(int island)
    {
        _isActive = island != 0;
        if (_isActive)
        {
            DisableCollection();
        }
        else
        {
            ComeBackFromIsland();
        }
    }

    public void ComeBackFromIsland()
    {
        if (Stats.Instance.CurrentIslandId == 0 && MineResourcesManager.Instance.allMines.Exists(mine => !mine.IsOnShownIsland && !mine.curBuilding.bIsHiddenForUpgrading))
        {
            _isActive = false;
            SetAsActive();
        }
    }

    public void DelayPopupCheck() => After(1f, ComeBackFromIsland);

    public void CollectAll()
    {
        if (!StorageFull.Active)
        {
            MineResourcesManager.Instance.CollectAllResources();
        }
    }

    /// <summary>The totals fly to their bars a second apart. They have left the mines, so they are credited now, where no quit can lose them.</summary>
    public void RewardResource()
    {
        DisableCollection();
        _isActive = false;
        foreach (var (turn, commodity) in PayingOrder.Where(commodity => Total(commodity) > 0).Index())
        {
            var (amount, from) = (Total(commodity), _btnCollectAll.ScreenCentre);
            new Storage(commodity).Credit(amount, eRewardLocation.mine_reward);
            After(turn, () => MoveResource_manager.Show(commodity, amount, from));
        }

        _totals.Clear();
    }

    protected override void OnStart() => Every(RefreshSeconds, () => ArriveAt(Stats.Instance.CurrentIslandId), firstAfter: RefreshSeconds);

    protected override void OnFrame()
    {
        if (_animator is { State: "Close", Progress: >= 1f })
        {
            _btnCollectAll.Active = false;
        }
    }
}

using Stonecrown.Engine.Core;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Gui.Popups;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Mines;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Services.Adverts;
using Stonecrown.Game.Services.Analytics;

namespace Stonecrown.Game.Army.Dragons;

/// <summary>Celebrates a new kingdom level and pays its reward, nearly doubled for an advert.</summary>
public sealed class DragonLevelUpManager(GuiManager gui) : ORVBehaviour
{
    private const float CountingSeconds = 2f;

    /// <summary>The first level whose reward an advert doubles.</summary>
    private const int FirstDoubledLevel = 3;

    /// <summary>An advert's reward is paid at once; the panel stays this long to show the amounts doubling, then closes.</summary>
    private const float DoublingSeconds = 0.8f, ShownDoubled = 1.2f;

    private readonly AdvertOffer _offer = new(eAdvertLocation.LevelUp_Reward);
    private float _counted;
    private float? _doubling;
    private bool _isPaid;

    /// <summary>The room left in the stone and gold storages when the storage note was last written.</summary>
    private (float Stone, float Gold) _rooms;
    private int _level;

    public Label Heading { get; set; } = null!;

    public Image Dragon { get; set; } = null!;

    /// <summary>Each resource that a level pays, and the label that counts it up.</summary>
    public IReadOnlyList<(eCommodityType Commodity, AmountLabel Label)> Rewards { get; set; } = [];

    public Widget m_txtRewardUnlock { get; set; } = null!;

    public Button WatchButton { get; set; } = null!;

    /// <summary>Usable once the amounts have counted up to the reward, so that what it pays is what they show.</summary>
    public Button CollectButton { get; set; } = null!;

    /// <summary>Says what a full storage would turn away of the reward.</summary>
    public Label StorageNote { get; set; } = null!;

    private IEnumerable<(eCommodityType Commodity, int Amount)> Reward => Rewards.Select(reward => (reward.Commodity, RewardAt(reward.Commodity, _level)));

    /// <summary>What a kingdom level pays of a resource before an advert doubles it: the Settings sheet's amount for each level.</summary>
    public static int RewardAt(eCommodityType commodity, int level) => SettingsManager.GetInt("LEVELUP_REWARD_" + commodity) * level;

    /// <summary>Pays the reward and closes; after an advert the doubled reward is paid already, and this only closes.</summary>
    public void OnButtonCollect()
    {
        Pay(reward => reward);
        gui.HideLevelUpRewards();
    }

    public void OnButtonWatchAd() => _offer.Watch(PayDoubled);

    /// <summary>Collect, pressed while the amounts still count up: they stand at the reward at once, and the next press collects it.</summary>
    public void OnCollectRefused() => _counted = 1f;

    /// <summary>The advert button, pressed while it is locked: the reason.</summary>
    public void OnWatchAdRefused()
    {
        if (_isPaid)
        {
            return;
        }

        if (_level < FirstDoubledLevel)
        {
            PanelMessage.Current?.ShowMessage(TextManager.Format("LEVEL_UP_DOUBLE_FROM", FirstDoubledLevel));
        }
        else
        {
            _offer.SayWhyNot();
        }
    }

    protected override void OnEnable()
    {
        (_level, _counted, _doubling, _isPaid, _rooms) = (Stats.Instance.CurrentDragonLevel, 0f, null, false, (float.NaN, float.NaN));
        Heading.Text = TextManager.Format("DRAGON_PANEL_HEADING", _level);
        Dragon.Picture = new DragonSkin(DragonSkinManager.m_curSkin).Portrait;
        WatchButton.Interactable = _offer.AdOffered = _level >= FirstDoubledLevel && _offer.CanBeWatched;
        m_txtRewardUnlock.Active = Enumerable.Range(0, 4).Any(power => PowerUpDataManager.GetPowerUpData(power)?.UnlockLevel == _level);
        Stats.Instance.bNewIslandAvailable |= _level is >= 3 and <= 6;
        TransitionManager.Current?.currentDragonLevel = _level;
        AnalyticsManager.LevelUpEvent();
        CollectButton.Interactable = false;
        WarnOfStorage(reward => reward);
    }

    protected override void OnPhysicsStep()
    {
        _counted = MathF.Min(1f, _counted + Time.Delta / CountingSeconds);
        _doubling = _doubling is { } doubling ? MathF.Min(1f, doubling + Time.Delta / DoublingSeconds) : null;
        foreach (var (commodity, label) in Rewards)
        {
            var full = RewardAt(commodity, _level);
            label.Value = (int)(_counted * (full - 1)) + 1 + (int)((_doubling ?? 0f) * (full - 1));
        }

        CollectButton.Interactable = _counted >= 1f && _doubling is null or >= 1f;

        // At a start the panel may come before the storages have been counted, and a storage may fill while it is up.
        var rooms = (new Storage(eCommodityType.STONE).Room, new Storage(eCommodityType.GOLD).Room);
        if (!_isPaid && rooms != _rooms)
        {
            _rooms = rooms;
            WarnOfStorage(reward => reward);
        }
    }

    protected override void OnDisable()
    {
        if (!_isAppQuiting)
        {
            _offer.Close();
        }
    }

    /// <summary>The advert has run: the doubled reward is paid at once, and the panel shows it before it closes.</summary>
    private void PayDoubled()
    {
        WarnOfStorage(Doubled);
        Pay(Doubled);
        (_counted, _doubling, WatchButton.Interactable) = (1f, 0f, false);
        Run(CloseWhenShown());
    }

    private IEnumerator<Wait> CloseWhenShown()
    {
        yield return Wait.Seconds(ShownDoubled);
        if (Node.ActiveInScene)
        {
            gui.HideLevelUpRewards();
        }
    }

    private static int Doubled(int reward) => 2 * reward - 1;

    /// <summary>Says what a full storage will turn away of the reward as <paramref name="amountOf"/> pays it, before it is paid.</summary>
    private void WarnOfStorage(Func<int, int> amountOf)
    {
        StorageNote.Text = Storage.NotesFor(Reward.Select(reward => (reward.Commodity, amountOf(reward.Amount))));
        StorageNote.Active = StorageNote.Text != "";
        foreach (var (commodity, label) in Rewards)
        {
            var amount = amountOf(RewardAt(commodity, _level));
            label.IsAffordable = new Storage(commodity).Keeps(amount) >= amount;
        }
    }

    /// <summary>A level's reward is paid once, whichever button pays it.</summary>
    private void Pay(Func<int, int> amountOf)
    {
        if (_isPaid)
        {
            return;
        }

        _isPaid = true;
        Stats.Instance.IsLevelRewardDue = false;
        foreach (var (commodity, label) in Rewards)
        {
            MoveResource_manager.Fly(commodity, amountOf(RewardAt(commodity, _level)), label.ScreenCentre, eRewardLocation.levelUp_reward);
        }
    }
}

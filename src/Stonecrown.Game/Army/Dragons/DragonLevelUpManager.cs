namespace Stonecrown.Game;

/// <summary>Celebrates a new kingdom level and pays its reward, nearly doubled for an advert.</summary>
public sealed class DragonLevelUpManager(GuiManager gui) : ORVBehaviour
{
    private const float CountingSeconds = 2f;

    private readonly AdvertOffer _offer = new(eAdvertLocation.LevelUp_Reward);
    private float _counted;
    private int _level;

    public Label Heading { get; set; } = null!;

    public Image Dragon { get; set; } = null!;

    /// <summary>Each resource, what it pays for each level, and its label.</summary>
    public IReadOnlyList<(eCommodityType Commodity, int PerLevel, AmountLabel Label)> Rewards { get; set; } = [];

    public Widget m_txtRewardUnlock { get; set; } = null!;

    public Button WatchButton { get; set; } = null!;

    public void OnButtonCollect() => Pay(reward => reward);

    public void OnButtonWatchAd() => _offer.Watch(() => Pay(reward => 2 * reward - 1));

    protected override void OnEnable()
    {
        (_level, _counted) = (Stats.Instance.CurrentDragonLevel, 0f);
        Heading.Text = TextManager.Format("DRAGON_PANEL_HEADING", _level);
        Dragon.Picture = new DragonSkin(DragonSkinManager.m_curSkin).Portrait;
        WatchButton.Interactable = _offer.AdOffered = _level > 2 && _offer.CanBeWatched;
        m_txtRewardUnlock.Active = Enumerable.Range(0, 4).Any(power => PowerUpDataManager.GetPowerUpData(power)?.UnlockLevel == _level);
        Stats.Instance.bNewIslandAvailable |= _level is >= 3 and <= 6;
        TransitionManager.Current?.currentDragonLevel = _level;
        AnalyticsManager.LevelUpEvent();
    }

    protected override void OnPhysicsStep()
    {
        _counted = MathF.Min(1f, _counted + Time.Delta / CountingSeconds);
        foreach (var (_, perLevel, label) in Rewards)
        {
            label.Value = (int)(_counted * (perLevel * _level - 1)) + 1;
        }
    }

    protected override void OnDisable()
    {
        if (!_isAppQuiting)
        {
            _offer.Close();
        }
    }

    private void Pay(Func<int, int> amountOf)
    {
        foreach (var (commodity, perLevel, label) in Rewards)
        {
            MoveResource_manager.Fly(commodity, amountOf(perLevel * _level), label.ScreenCentre, eRewardLocation.levelUp_reward);
        }

        gui.HideLevelUpRewards();
    }
}

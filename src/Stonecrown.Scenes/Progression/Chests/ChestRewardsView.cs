/*
 * Builds the CHESTREWARDS panel and registers the pictures for its rewards. A
 * DailyChestSpriteManager holds the chest, the sparks and the animator, while a
 * ChestRewardsManager holds that object and the slots of three cards. The animation finds its
 * targets by the names "Chest" and "Cards", so these must match the names given to the widgets in
 * Build.
 */
namespace Stonecrown.Scenes;

internal sealed class ChestRewardsView : IPanelView, IContentPack
{
    private const int Cards = 3;

    /// <summary>
    /// On opening, the chest grows, shakes 9 each way, shrinks to 0.85 at 0.6 s and swells to 1.3
    /// at 0.75 s. The cards start growing at 0.6 s, and the cue follows at 0.62 s. On closing, the
    /// cards are gone by 0.6 s and the chest by 0.9 s.
    /// </summary>
    private static AnimationGraph Opening { get; } = new AnimationGraph()
        .State("ChestOpen", Clip.Once(1.1f)
            .Scale("Chest", (0f, 0.5f), (0.25f, 1f), (0.6f, 0.85f), (0.75f, 1.3f), (1.1f, 1f))
            .Turn("Chest", (0.2f, 0f, 0f, 0f), (0.3f, 0f, 0f, 9f), (0.4f, 0f, 0f, -9f), (0.5f, 0f, 0f, 9f), (0.6f, 0f, 0f, 0f))
            .Scale("Cards", (0.6f, 0f), (0.95f, 1f, Ease.Overshoot))
            .Cue(0.62f, DailyChestSpriteManager.OpenCue))
        .State("ChestClose", Clip.Once(0.9f)
            .Scale("Cards", (0f, 1f), (0.15f, 1.08f), (0.6f, 0f, Ease.In))
            .Scale("Chest", (0.4f, 1f), (0.9f, 0f, Ease.In)));

    public GuiManager.ePanel Panel => GuiManager.ePanel.CHESTREWARDS;

    public Node Build(GuiManager gui)
    {
        var chest = new DailyChestSpriteManager
        {
            _sprChest = new Icon("ChestGold", 190f).Named("Chest"),
            Burst = new Sparks(Theme.Sparkles).Sized(60f, 60f),
            _animator = new Animator(Opening),
        };
        var screen = new ChestRewardsManager { _spriteManager = chest };
        (Widget View, ChestRewardsInfo Slot)[] cards = [.. Enumerable.Range(0, Cards).Select(_ => Card())];
        // The cards were gathered into an array first, so the slots given to the screen and the
        // views placed in the row come from the same Card calls.
        screen.m_RewardsInfo = [.. cards.Select(card => card.Slot)];
        return new Panel("CHESTREWARD_HEADER", null, width: 680f)
        {
            screen,
            chest,
            chest._animator,
            new Stack { chest._sprChest, chest.Burst },
            new Row(spacing: 18f) { cards.Select(card => card.View) }.Named("Cards"),
            (screen.StorageNote = new Label(Theme.Body with { Colour = Theme.Bad }).Named("StorageNote").Hidden()),
            new TextButton("GAMBLING_PANEL_FREE_SPIN", Theme.Green, screen.OnCollectReward).Named("CollectChest").Set(button => button.AnswersEscape = true),
        }.Named("ChestRewards").Set(panel => panel.SortOrder++);
    }

    /// <summary>
    /// Gives existing pictures a second name by reward type, so "Rewards/GUI/XP" shows
    /// "Experience". The icons must be in the catalogue before this runs.
    /// </summary>
    public void Register(Catalogue catalogue)
    {
        (string Type, string Icon)[] rewards =
        [
            ("Stone", "StonePackMedium"), ("Gold", "GoldPackMedium"), ("Mana", "ManaPackMedium"), ("XP", "Experience"), ("Token", "Token"),
            ("BoostA", "Booster"), ("BoostB", "Booster"), ("BoostC", "Booster"),
            ("SoldierUnit", "Soldier"), ("MageUnit", "Mage"), ("ArcherUnit", "Bow"), ("SiegeTower", "Army"), ("OgreUnit", "Army"), ("Ballista", "Army"),
        ];
        foreach (var (type, icon) in rewards)
        {
            catalogue.AddPicture("Rewards/GUI/" + type, catalogue.Find<Picture>(icon)!);
        }
    }

    /// <summary>
    /// Pairs the widget to show with the slot through which the screen fills it: both refer to the
    /// same face and turning component.
    /// </summary>
    private static (Widget, ChestRewardsInfo) Card()
    {
        var (face, turn) = (new RewardCard("Gift"), new CardRotate());
        turn.m_CardBack = new Stack(Theme.Blue) { new Icon("Crown", 96f) }.Anchored(Anchor.Fill);
        return (new Stack { turn, face, turn.m_CardBack }, new ChestRewardsInfo(turn, face.Picture, face.Amount));
    }
}

using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kingdom.Mines;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Services.Analytics;

namespace Stonecrown.Game.Progression;

/// <summary>One of the two tabs of the quest book: a list of goals whose rewards wait until the player leaves it.</summary>
public abstract class GoalPanel(GuiManager gui, eRewardLocation source) : ORVBehaviour
{
    private const float PopInInterval = 0.05f;
    public const float DoubleClickSeconds = 0.35f;

    private float _deafUntil;

    public ScrollList List { get; set; } = null!;

    public Widget m_sprNotificationQuest { get; set; } = null!;

    public Widget m_sprNotificationAchievement { get; set; } = null!;

    public Sound CollectionSound { get; set; } = null!;

    /// <summary>Says, before anything is collected, what a full storage would turn away of the rewards on offer.</summary>
    public Label StorageNote { get; set; } = null!;

    /// <summary>Says that the rewards collected here are paid when the book closes, while any wait.</summary>
    public Label PendingNote { get; set; } = null!;

    protected GuiManager Gui { get; } = gui;

    protected PendingRewards Pending { get; } = new(source);

    /// <summary>Rewards collected during this visit wait to be paid as the panel closes.</summary>
    public bool HoldsUnpaid => Pending.Any;

    /// <summary>Something was collected during this visit.</summary>
    protected bool m_localChanges { get; private set; }

    /// <summary>
    /// A collection moves another row under the pointer, and the second half of a double click is not meant for that one.
    /// </summary>
    protected bool IsListening => Time.Now >= _deafUntil;

    /// <summary>Pays what has been collected, and stores the list with it so that nothing can be collected again.</summary>
    public void ResourceFX()
    {
        if (Pending.Pay())
        {
            StoreList();
        }
    }

    protected abstract void StoreList();

    /// <summary>The rewards that can be collected now.</summary>
    protected virtual IEnumerable<(eCommodityType Commodity, int Amount)> OnOffer => [];

    /// <summary>What the storage would keep of a reward, after what has been collected during this visit and waits to be paid.</summary>
    protected int Keeps(eCommodityType commodity, int amount) => new Storage(commodity).KeepsAfter(Pending.Of(commodity), amount);

    /// <summary>
    /// Writes the note for everything still on offer, in the room that what waits to be paid leaves it, and says that what has
    /// been collected reaches the purse when the book closes.
    /// </summary>
    protected void ShowStorageNote()
    {
        StorageNote.Text = Storage.NotesFor(OnOffer, Pending.Of);
        StorageNote.Active = StorageNote.Text != "";
        PendingNote.Active = Pending.Any;
    }

    /// <summary>The player has left the panel, by whichever way.</summary>
    protected abstract void OnClosed();

    protected override void OnEnable() => (m_localChanges, _deafUntil) = (false, 0f);

    /// <summary>
    /// The rows have been kept where they stood because the pointer rests on the list; they take the list's own order once it
    /// has gone, so that no row moves from under a pointer that is about to press.
    /// </summary>
    protected bool IsHeld { get; set; }

    protected override void OnFrame()
    {
        (m_sprNotificationQuest.Active, m_sprNotificationAchievement.Active) = (Stats.Instance.IsQuestAvailable(), Stats.Instance.IsAchievementAvailable());
        if (IsHeld && !Ui.IsPointerOver(List))
        {
            Rebuild();
        }
    }

    /// <summary>Builds the rows afresh, in the list's own order.</summary>
    protected abstract void Rebuild();

    /// <summary>A lesson that points at the rows itself wants them in the list's own order.</summary>
    protected virtual bool HoldsUnderPointer => true;

    /// <summary>Rebuilds the list, or while the pointer rests on it keeps every row in its place and only shows what changed.</summary>
    protected void RebuildUnlessPointed(Action keepInPlace)
    {
        if (HoldsUnderPointer && Ui.IsPointerOver(List))
        {
            KeepHeights();
            keepInPlace();
            IsHeld = true;
        }
        else
        {
            Rebuild();
        }
    }

    /// <summary>
    /// A row whose words grow shorter, as a collected one's do, keeps the height that it has, or every row beneath it would
    /// slide up under the pointer. The rows are built afresh at their own heights when the list is rebuilt.
    /// </summary>
    private void KeepHeights()
    {
        foreach (var row in List.Children.OfType<Widget>())
        {
            row.MinHeight = MathF.Max(row.MinHeight, row.Size.Y);
        }
    }

    protected override void OnDisable()
    {
        // When the scene goes with the panel open, what is unpaid is unstored too, and will be there to collect again.
        if (Node.Active)
        {
            return;
        }

        List.StopMoving();
        List.Scroll = 0f;
        Gui.ShowCommodityBars(true);
        OnClosed();
        if (m_localChanges)
        {
            Pending.Pay();
            StoreList();
            SaveLoadMap.Instance.SaveGameData(false);
        }
    }

    protected void NoteCollection()
    {
        (m_localChanges, _deafUntil) = (true, Time.Now + DoubleClickSeconds);
        Gui.m_AudioSource.PlayOnce(CollectionSound);
    }

    protected static void Clear<TRow>(List<TRow> rows) where TRow : Component
    {
        rows.ForEach(row => row.Node.Hidden().Destroy());
        rows.Clear();
    }

    /// <summary>Rows pop in one after another.</summary>
    protected void PopIn(Component row, int position)
    {
        var anim = row.Node.Require<Animator>();
        anim.Play("Waiting");
        Run(DelayAnimPopUp(anim, PopInInterval * position));
    }

    private static IEnumerator<Wait> DelayAnimPopUp(Animator anim, float delayTime)
    {
        yield return Wait.Seconds(delayTime);

        anim.Alive()?.Play("PopIn");
    }
}

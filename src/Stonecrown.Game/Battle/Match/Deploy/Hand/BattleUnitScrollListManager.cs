using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Tutorial.Battle;
using Stonecrown.Game.Tutorial.Runs;

namespace Stonecrown.Game.Battle.Match.Deploy.Hand;

/// <summary>The hand of cards at the foot of the battle screen.</summary>
public sealed class BattleUnitScrollListManager : Component, ISingleton
{
    private const float m_animSmoothDamp = 0.2f;
    private const float m_dragSmoothDamp = 0.1f;

    /// <summary>In canvas units: this far from its slot, a dragged card has shrunk to nothing.</summary>
    private const float m_dragShrinkDistance = 150f;

    /// <summary>In canvas units: the gap between the notice and a speech bubble that it has risen above.</summary>
    private const float NoticeClearance = 8f;

    private readonly List<BattleUnitScrollListItem> _slots = [];
    private readonly HashSet<int> m_selectedCardWaiting = [];
    private List<CardData> m_CardData = [];
    private CardRotation? _rotation;
    private int? m_curUnitPlacing;
    private Vector3 m_dragSmoothDampVelocity;
    private Vector2? _noticeHome;
    private float _noticeRise;

    /// <summary>A lesson holds every card of the hand back.</summary>
    private bool _allHeld;

    /// <summary>The cards from left to right.</summary>
    public IReadOnlyList<BattleUnitScrollListItem> m_ScrollItems => _slots;

    /// <summary>The plates that the cards lie on. There may be more than the hand needs.</summary>
    public IReadOnlyList<Widget> m_selectedCardBGs { get; set; } = null!;

    public Template m_BattleUnitListItem { get; set; } = null!;

    /// <summary>The preview of the next card, with its frame and caption.</summary>
    public Widget m_NextUnitCard { get; set; } = null!;

    public Image m_NextCardIcon { get; set; } = null!;

    public BattleUnitDeploymentText m_draggedUnitNameDisplay { get; set; } = null!;

    /// <summary>Says why the cards stay grey while a lesson holds them back, however full the allowance.</summary>
    public Widget m_HeldNotice { get; set; } = null!;

    private static PVPBattleUnitsManager Army => PVPBattleUnitsManager.Instance;

    /// <summary>Shows how near each card is to being affordable.</summary>
    public void UpdateScrollRect()
    {
        for (var slot = 0; slot < _slots.Count; slot++)
        {
            var card = CardIn(slot);
            var cost = PVPGameManager.Instance.ReturnTotemPlacementAmount(card.type, card.PlacementCost, localPlayer: true);
            _slots[slot].Setup(card, Army.IsBattleUnitSelectable(card.type) ? Army.IsBattleUnitAvailable(card.type) : 0f, cost, slot);
        }

        _allHeld = _slots.Count > 0 && _slots.All(slot => !Army.IsBattleUnitSelectable(slot.m_BattleUnitScrollItemType.SpawnType));
        ShowWhyCardsWait();
    }

    /// <summary>A slot's card starts being placed, or with false whichever was goes back to its slot.</summary>
    public void UpdateIndex(int scrollIdx, bool active)
    {
        if (!active)
        {
            ReturnCard();
        }
        else if (scrollIdx >= 0 && scrollIdx < _slots.Count)
        {
            (m_curUnitPlacing, m_dragSmoothDampVelocity) = (scrollIdx, Vector3.Zero);
            m_draggedUnitNameDisplay.Node.Active = true;
            m_draggedUnitNameDisplay.Setup(CardIn(scrollIdx).type, CardIn(scrollIdx).UpgradeLevel + 1);
            FollowPad(scrollIdx);
        }
    }

    /// <summary>Deals the next card into a slot. A card played before it has finished growing stays in the hand.</summary>
    public void AddToScrollList(int idx)
    {
        if (m_selectedCardWaiting.Add(idx))
        {
            _rotation!.Refill(idx);
            SetupNextCard();
            UpdateScrollRect();
            Run(Grow(idx));
        }
    }

    protected override void OnStart()
    {
        m_CardData = [.. Deck(Army.m_PVPDataTransfer.m_MaxBattleUnits)];
        var handSize = Math.Min(SettingsManager.GetInt("PVP_NUMOFCARDS"), m_selectedCardBGs.Count);
        // An older lesson points at its cards by their places, so it is dealt them in order, as the dragon battle is.
        _rotation = new CardRotation(m_CardData.Count, handSize, OlderTutorialRun.PlaysOlderBattle ? 1 : Preferences.GetInt("FTUE"));
        foreach (var (slot, plate) in m_selectedCardBGs.Index())
        {
            plate.Active = slot < _rotation.Hand.Count;
            if (plate.Active)
            {
                _slots.Add(m_BattleUnitListItem.Spawn(plate).Require<BattleUnitScrollListItem>());
            }
        }

        SetupNextCard();
        UpdateScrollRect();
    }

    protected override void OnLateFrame()
    {
        if (m_curUnitPlacing is { } slot)
        {
            FollowPad(slot);
        }

        ShowWhyCardsWait();
        KeepNoticeClearOfSpeech();
    }

    /// <summary>
    /// The notice tells the player to wait while every card is held back, but not while the lesson shows what to do instead,
    /// a hand dragging the dragon's breath onto the field or a frame round an ember to tap: that is the captain's word, and
    /// the dragging hand sweeps across the notice's place above the cards.
    /// </summary>
    private void ShowWhyCardsWait()
    {
        var isShowingWhatToDo = PVEOnBoardingManager.Current is { } lesson && (lesson.m_handIcon is { ActiveInScene: true } || lesson.m_HighlightLayer is { ActiveInScene: true });
        if (m_HeldNotice.Active != (_allHeld && !isShowingWhatToDo))
        {
            m_HeldNotice.Active = _allHeld && !isShowingWhatToDo;
        }
    }

    /// <summary>
    /// The notice says why the cards wait while a speaker talks, so it rises above a speech bubble that would hide it, and
    /// comes back down over the cards once the speech is over.
    /// </summary>
    private void KeepNoticeClearOfSpeech()
    {
        var notice = m_HeldNotice;
        if (!notice.ActiveInScene || notice.Size.Y <= 0f)
        {
            return;
        }

        _noticeHome ??= notice.Offset;
        var perUnit = notice.ScreenRect.Height / notice.Size.Y;
        var atHome = notice.ScreenRect with { Y = notice.ScreenRect.Y - (_noticeRise * perUnit) };
        var over = SpeechMark.Shown.Select(speech => speech.ScreenRect).Where(speech => speech.Overlaps(atHome)).ToList();
        var rise = over.Count == 0 ? 0f : ((over.Max(speech => speech.Top) - atHome.Y) / perUnit) + NoticeClearance;
        if (rise != _noticeRise)
        {
            _noticeRise = rise;
            notice.Offset = _noticeHome.Value + new Vector2(0f, rise);
        }
    }

    private static IEnumerable<CardData> Deck(int[] force)
    {
        foreach (var row in force.Select(BattleUnitDataManager.GetBattleUnitData).OfType<BattleUnitData>())
        {
            if (Army.GetBattleUnitSelected(row.Type) == 0)
            {
                Log.Warning("Unit selected is 0, skip");
                continue;
            }

            yield return new CardData(row.Name, row.Type, Army.GetBattleUnitUpgradeLevel(row.Type), Army.CostOf(row.Type));
        }
    }

    private CardData CardIn(int slot) => m_CardData[_rotation!.Hand[slot]];

    private void SetupNextCard()
    {
        if (_rotation!.NextCard is not { } next)
        {
            m_NextUnitCard.Active = false;
            return;
        }

        m_NextCardIcon.Name = m_CardData[next].type.ToString();
        m_NextCardIcon.Picture = BattleUnitScrollListItem.PictureOf(m_CardData[next].type);
    }

    /// <summary>The card shrinks away as it leaves the hand, and its name grows in its place.</summary>
    private void FollowPad(int slot)
    {
        if (Camera.Main is not { } camera || BattleUnitCreator.Current is not { } creator)
        {
            return;
        }

        var card = _slots[slot].Card;
        var target = (camera.WorldToScreen(creator.MovingPad.Node.Position).XY - m_selectedCardBGs[slot].ScreenCentre) / Canvas.PixelsPerUnit;
        var away = Maths.Saturate(target.LengthSquared() / (m_dragShrinkDistance * m_dragShrinkDistance));
        card.LocalPosition = Vector3.Damp(card.LocalPosition, new Vector3(target, 0f), ref m_dragSmoothDampVelocity, m_dragSmoothDamp, Time.Delta);
        card.Zoom = 1f - away;
        m_draggedUnitNameDisplay.UpdatePositionAndScale(m_selectedCardBGs[slot].ScreenCentre + card.Offset * Canvas.PixelsPerUnit, away);
    }

    private void ReturnCard()
    {
        if (m_curUnitPlacing is { } slot)
        {
            _slots[slot].Card.Offset = Vector2.Zero;
            _slots[slot].Card.Zoom = m_selectedCardWaiting.Contains(slot) ? 0f : 1f;
        }

        m_curUnitPlacing = null;
        m_draggedUnitNameDisplay.Node.Active = false;
    }

    private IEnumerator<Wait> Grow(int slot)
    {
        var velocity = 0f;
        for (var size = 0f; size < 0.98f; size = Maths.Damp(size, 1f, ref velocity, m_animSmoothDamp, Time.Delta))
        {
            _slots[slot].Card.Zoom = m_NextCardIcon.Zoom = size;
            yield return Wait.NextFrame;
        }

        _slots[slot].Card.Zoom = m_NextCardIcon.Zoom = 1f;
        m_selectedCardWaiting.Remove(slot);
    }
}

using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kingdom.Placement;
using Stonecrown.Game.Player.Save;

namespace Stonecrown.Game.Army.Dragons;

/// <summary>The lair, where the player looks at their dragons, raises them, and chooses the one that flies for the kingdom.</summary>
public sealed partial class PanelDragonCustomisation(GuiManager gui) : ORVBehaviour
{
    private readonly List<DragonTimerDisplay> m_dragonTimers = [];
    private int m_curPreviewLocationIdx;
    private float m_timer;
    private bool isClosing;

    /// <summary>The roster position on show.</summary>
    public int m_previewIdx { get; private set; } = -1;

    public bool m_OnBoardingActive { get; private set; }

    /// <summary>The stands, which are moved to the island in view.</summary>
    public Node Lair { get; set; } = null!;

    public IReadOnlyList<DragonPreviewLocation> m_dragonPreviews { get; set; } = [];

    public LairCamera m_customisationCam { get; set; } = null!;

    public Template _btnPrefab { get; set; } = null!;

    public Widget _scrollRect { get; set; } = null!;

    /// <summary>Everything that is drawn over the lair.</summary>
    public Widget Controls { get; set; } = null!;

    public Button m_btnConfirm { get; set; } = null!;

    private static Camera m_mainCam => CameraHub.Instance.mainCamera;

    private DragonPreviewLocation Stand => m_dragonPreviews[m_curPreviewLocationIdx];

    public void PreviewIdx(int idx)
    {
        if (isClosing || idx == m_previewIdx)
        {
            return;
        }

        m_previewIdx = idx;
        Shown._notification = false;
        m_curPreviewLocationIdx = StandFor(Math.Max(0, m_dragonTimers.FindIndex(button => button.Index == idx)));
        m_customisationCam.FlyTo(Stand.m_location);
        ReloadPreview(hatching: false);
    }

    public void SetPreviewAsActiveSkin()
    {
        DragonSkinManager.Instance.SetSkin(m_previewIdx, 0, preview: false, isBattleScene: false);
        m_btnConfirm.Interactable = false;
        Refresh();
        SaveLoadMap.Current?.SaveGameData(false);
    }

    public void OnbuttonBack(bool onboarding)
    {
        if (m_OnBoardingActive || isClosing)
        {
            return;
        }

        (isClosing, Controls.Active) = (true, false);
        m_customisationCam.FlyTo(m_mainCam.Node, () =>
        {
            gui.ShowFixedGuiElements(!onboarding);
            gui.ShowDragonCustomisation(false);
        });
    }

    public void SetOnBoardingState(bool isActive) => m_OnBoardingActive = isActive;

    public void SetAllButtons(bool isActive) => Allow(_ => isActive, confirm: isActive);

    /// <summary>The button of a dragon in the lair's row, which only lists the dragons that the player has.</summary>
    public Button? ButtonOf(int skin) => m_dragonTimers.Find(display => display.Index == skin)?.Button;

    /// <summary>Where a dragon's button stands in the row, as <see cref="EnableSingleSkinSelection"/> counts.</summary>
    public int ButtonIndexOf(int skin) => m_dragonTimers.FindIndex(display => display.Index == skin);

    /// <param name="a">The place of the button in the row.</param>
    public void EnableSingleSkinSelection(int a) => Allow(button => button == a, confirm: false);

    public void EnableConfirmButton() => Allow(_ => false, confirm: true);

    protected override void OnEnable()
    {
        (m_previewIdx, isClosing, Controls.Active, m_timer) = (-1, false, true, 1f);
        gui.ShowFixedGuiElements(false);
        gui.ShowDragonNotification(false);
        Lair.Position = BuildingGrid.CentreOf(BuildingGrid.CurrentArea);
        MakeButtons();
        foreach (var (stand, button) in m_dragonPreviews.Zip(m_dragonTimers))
        {
            stand.UpdateSkins(button.Index, DragonSkinManager.m_dragonSkinData[button.Index]._currLevel, hatching: false);
        }

        m_customisationCam.JumpTo(m_mainCam.Node);
        ShowKingdom(false);
        PreviewIdx(DragonSkinManager.m_curSkin);
    }

    /// <summary>The prices are refreshed with the timers, because a wait that ends turns mana into gold.</summary>
    protected override void OnFrame()
    {
        if ((m_timer -= Time.Delta) <= 0f)
        {
            m_timer = 1f;
            Refresh();
        }
    }

    protected override void OnDisable()
    {
        if (!_isAppQuiting && CameraHub.Current is not null)
        {
            ShowKingdom(true);
        }
    }

    private static void ShowKingdom(bool shown)
    {
        m_mainCam.Enabled = shown;
        foreach (var dragon in Scene.All<DragonPathBehaviour>())
        {
            dragon.Node.Children[0].Active = shown;
        }
    }

    /// <summary>Anew on every opening, so that a dragon that has just been won has one.</summary>
    private void MakeButtons()
    {
        m_dragonTimers.ForEach(button => button.Node.Hidden().Destroy());
        m_dragonTimers.Clear();
        foreach (var dragon in DragonSkinManager.m_dragonSkinData.Where(dragon => dragon._currLevel > 0))
        {
            var display = _btnPrefab.Spawn(_scrollRect).Require<DragonTimerDisplay>();
            (display.Index, display.Button.Name) = (dragon._Id, "Dragon" + dragon._Id);
            display.Button.Clicked += () => PreviewIdx(dragon._Id);
            m_dragonTimers.Add(display);
        }
    }

    /// <summary>Dragons beyond the number of stands borrow any but the one in view.</summary>
    private int StandFor(int button) =>
        button < m_dragonPreviews.Count ? button : (m_curPreviewLocationIdx + Chance.Between(1, m_dragonPreviews.Count)) % m_dragonPreviews.Count;

    private void Allow(Func<int, bool> skinButton, bool confirm)
    {
        foreach (var (i, display) in m_dragonTimers.Index())
        {
            display.Button.Interactable = skinButton(i);
        }

        m_btnConfirm.Interactable = confirm;
    }
}

/*
 * Builds the dragon screen: a camera, a row of floating roosts and the controls over them, all
 * tied to one PanelDragonCustomisation. Build makes that screen object first, because Stand hangs
 * the roosts on its Lair node, while Controls and Details bind buttons to its methods and keep
 * their widgets in its fields. Each roost is given Figure as its way to make a dragon.
 * KingdomDragon stands apart: it makes the dragon that circles over the kingdom and does not touch
 * the screen.
 */
using Stonecrown.Art.Figures.Dragons;
using Stonecrown.Art.Icons;
using Stonecrown.Art.Islands;
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Battle.Units.Behaviours.Presentation;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Player.State;
using Stonecrown.Scenes.Foundation.Hud;
using Stonecrown.Scenes.Kingdom.Buildings;
using Stonecrown.Scenes.Pieces;
using Stonecrown.Scenes.Tutorial.Tooltips;

namespace Stonecrown.Scenes.Army.Dragons;

/// <summary>The dragons' roosts, which float in a row off the island's shore, and the controls over them.</summary>
internal sealed class LairView : IPanelView
{
    /// <summary>
    /// Preparations and Build both count up to this number, so the roosts made ahead are the same
    /// ones, by number, that the screen asks for later.
    /// </summary>
    private const int Stands = 6;
    private const float StandsApart = 46f;

    /// <summary>
    /// The lambda makes a new DragonTimerDisplay with each button, so no two buttons share one. The
    /// display is a child of the button that it also points to, and its fields are filled while the
    /// button's children are being listed.
    /// </summary>
    private static readonly Template SkinButton = new("DragonButton", () =>
    {
        var display = new DragonTimerDisplay();
        return display.Button = new Button
        {
            display,
            (display.Highlight = new Stack(Theme.ChosenCard).Anchored(Anchor.Fill)),
            (display.Portrait = new Portrait(88f, 88f)),
            (display.Rarity = new Image().Sized(36f, 36f).Floating(Anchor.TopLeft)),
            (display.m_currLevelText = new Label(Theme.Outlined(18f)).Sized(36f, 36f).Floating(Anchor.TopLeft)),
            (display.m_timerText = new Label(Theme.Caption).Floating(Anchor.Bottom, y: 8f)),
            (display.Chosen = new Icon("Crown", 34f).Floating(Anchor.Top, y: 4f)),
            (display.Badge = new Icon("Warning", 28f).Floating(Anchor.TopRight)),
        }.Sized(104f, 104f);
    });

    public GuiManager.ePanel Panel => GuiManager.ePanel.DRAGONCUSTOMISATION;

    /// <summary>The roosts, made on other threads while the kingdom is on its way.</summary>
    public static IEnumerable<Action> Preparations => Enumerable.Range(0, Stands).Select(number => (Action)(() => Roost.Build(number)));

    /// <summary>The player's dragon on its round over the kingdom.</summary>
    public static Node KingdomDragon()
    {
        // The figure is built as an adult in flight, and the skin callback below dresses it with
        // the same age; the two must agree, since the callback changes this figure instead of
        // building another.
        var figure = DragonFigures.Build(DragonAge.Adult, isFlying: true);
        (figure.LocalPosition, figure.LocalScale, figure.LocalRotation) = (new Vector3(40f, 0f, 0f), new Vector3(0.55f), Quaternion.FromAngles(0f, 0f, 14f));
        figure.Add(new DragonSkinSetup(skin => DragonFigures.Dress(figure, DragonAge.Adult, skin)) { m_isPlayerDragon = true });
        figure.With(new SoundSource { Sound = Content.Load<Sound>("wing_flap_big_v1_05"), Volume = 0.25f, IsPositional = true }).With(new DragonAnimEvents(DragonFigures.WingFlapCue));
        // The round has one waypoint over the centre of each island, 15 units up. An island's
        // centre is a flat point, so its Y becomes the Z of the world.
        var round = new DragonPathBehaviour([.. Island.All.Select(island => new Vector3(island.Centre.X, 15f, island.Centre.Y))]);
        return new Node("KingdomDragon") { round, figure };
    }

    /// <summary>
    /// The order matters: the stands need the screen's Lair node, and the controls need the
    /// finished screen, whose methods they bind. The lens is shared, as the LairCamera is given the
    /// very Camera that sits in the eye node. The sound listener there starts disabled, so opening
    /// the panel does not by itself add a second pair of ears.
    /// </summary>
    public Node Build(GuiManager gui)
    {
        var lens = new Camera { Far = 900f, FocusDistance = 30f };
        var screen = new PanelDragonCustomisation(gui)
        {
            Lair = new Node("Lair"),
            m_customisationCam = new LairCamera(lens),
            _btnPrefab = SkinButton,
            m_pfxLevelUp = BuildingTemplates.UpgradeEffect,
            m_skinRarityColours = [.. IconPack.RarityColours.Select(rarity => Colour.Hex(rarity.Colour))],
            _bonusTypeColor = 0x1F6FC2,
            _bonusValuecolor = 0x2E8B2E,
        };
        // The list is in order of stand number, so an index into the previews is also the number
        // of the roost.
        screen.m_dragonPreviews = [.. Enumerable.Range(0, Stands).Select(number => Stand(screen.Lair, number))];
        var eye = new Node("LairCamera") { lens, screen.m_customisationCam, new SoundListener { Enabled = false } };
        return new Node("LairPanel") { screen, screen.Lair, eye, new Canvas(SortOrders.Panel) { Controls(screen) }.Set(canvas => canvas.TakesHits = true) };
    }

    /// <summary>
    /// The nest and the viewpoint are children of the roost, so they take on its place and its half
    /// turn. Moving a roost therefore moves its dragon and the view of it together, and their own
    /// offsets need no change.
    /// </summary>
    private static DragonPreviewLocation Stand(Node lair, int number)
    {
        var nest = new Node("Nest") { LocalRotation = Quaternion.FromYaw(-24f) };
        var view = new Node("Viewpoint") { LocalPosition = new Vector3(-5f, 9.5f, 29f), LocalRotation = Quaternion.FromAngles(11f, 180f, 0f) };
        // The row is centred between stands 1 and 2, not on its own middle: stand 0 lies at -1.5 *
        // 46 = -69, stand 1 at -23, stand 2 at 23 and stand 5 at 161. Odd stands float 4 units
        // higher, at 26 instead of 22.
        var roost = Roost.Build(number).At((number - 1.5f) * StandsApart, 22f + 4f * (number % 2), -135f);
        roost.LocalRotation = Quaternion.FromYaw(180f);
        roost.Add([nest, view]);
        lair.Add(roost);
        // The location gets the method, not a finished dragon, so it can ask for a figure to suit
        // the skin and level of the moment.
        return new DragonPreviewLocation(nest, view, Figure);
    }

    private static Node Figure(int skin, int level, bool hatching)
    {
        // Hatching overrides the level. Otherwise only the egg and baby levels have their own
        // look, and any other value gives an adult.
        var age = hatching ? DragonAge.Hatching : level switch { DragonSkinData.Egg => DragonAge.Egg, DragonSkinData.Baby => DragonAge.Baby, _ => DragonAge.Adult };
        var figure = DragonFigures.Build(age, skin);
        var holder = new Node("Dragon") { figure };
        // Adults are nearly life-size here and the younger ages are doubled. The scale sits on the
        // holder, which leaves the figure's own transform as DragonFigures made it.
        holder.LocalScale = new Vector3(age == DragonAge.Adult ? 1.05f : 2f);
        return holder;
    }

    /// <summary>
    /// Besides returning the widget tree, this stores it in screen.Controls and the bars and the
    /// scroll list in their own fields. Running it again for the same screen would point those
    /// fields at the new widgets and leave the old ones without updates.
    /// </summary>
    private static Widget Controls(PanelDragonCustomisation screen) => screen.Controls = new Stack
    {
        new TextButton("LAIR_BACK", Theme.Red, () => screen.OnbuttonBack(onboarding: false), "Back") { AnswersEscape = true }.Anchored(Anchor.TopLeft),
        new Row(14f)
        {
            (screen.PlayerGold = new Bar(Theme.Gold, 32f, "Gold").Sized(width: 160f)),
            (screen.PlayerMana = new Bar(Theme.Purple, 32f, "Mana").Sized(width: 160f)),
        }.Anchored(Anchor.TopRight, y: -8f),
        Details(screen).Sized(width: 360f).Anchored(Anchor.Right, y: 34f),

        // The roster is as long as the dragons that it holds, up to the width at which it starts to scroll.
        new Stack { (screen._scrollRect = new ScrollList(Axis.Horizontal, 6f)).Boxed(Theme.Plate).Padded(8f).Sized(height: 122f) }.Sized(980f, 122f).Anchored(Anchor.Bottom),
    }.Padded(16f).Anchored(Anchor.Fill);

    /// <summary>
    /// Both price buttons share the caption and the Raise method and differ in currency, so their
    /// names are what tells them apart in the tree. Inside the padding 360 - 2 * 26 = 308 units
    /// remain, enough for the buttons' 260.
    /// </summary>
    private static Widget Details(PanelDragonCustomisation screen) => new Column(10f)
    {
        TipViews.InfoButton(() => 0).Floating(Anchor.TopRight, 10f, 10f),
        (screen.DragonName = new Label(Theme.Banner)),
        new Row { (screen.RarityImage = new Image().Sized(32f, 32f)), (screen.Rarity = new Label(Theme.Number)), (screen.Level = new Label(Theme.Heading)) },
        new Row { new Icon("Booster", 44f), (screen.Bonus = new Label(Theme.Body).Growing()) }.Boxed(Theme.Well).Padded(10f),
        new Row { new Icon("Fire", 44f), (screen.Attack = new Label(Theme.Body).Growing()) }.Boxed(Theme.Well).Padded(10f),
        (screen.m_sprProgressBar = new Bar(Theme.Green, 32f)),
        (screen.m_btnHatchRegular = new PriceButton(eCommodityType.GOLD, screen.Raise, "BAR_UPGRADE").Sized(width: 260f).Named("RaiseForGold")),
        (screen.m_btnHatchInstant = new PriceButton(eCommodityType.MANA, screen.Raise, "BAR_UPGRADE").Sized(width: 260f).Named("RaiseForMana")),
        (screen.m_btnConfirm = new TextButton("LAIR_CHOOSE", Theme.Orange, screen.SetPreviewAsActiveSkin, "Crown").Sized(width: 260f)),
    }.Boxed(Theme.Window).Padded(26f);
}

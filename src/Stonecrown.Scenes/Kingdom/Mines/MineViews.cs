/*
 * Gives mines their collect bubble and cart sound, and supplies the collect-all button and the
 * effect of resources flying to the HUD. Equip is called once the building's nodes exist and
 * attaches the behaviour to them. Register offers the flying effect to the catalogue as a
 * template, and Build makes the HUD button. The animation graphs are static and shared by the
 * widgets that play them.
 */
using Stonecrown.Art.Kingdom;
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Fx;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kingdom.Mines;
using Stonecrown.Scenes.Foundation.Hud;
using Stonecrown.Scenes.Pieces;
using Stonecrown.Scenes.Tutorial.Cutscenes;

namespace Stonecrown.Scenes.Kingdom.Mines;

/// <summary>The bubble over a mine, the collect-all button, and resources on their way to the HUD.</summary>
internal sealed class MineViews : IContentPack, IHudPart
{
    /// <summary>
    /// The last key equals the first, so the loop has no jump: up 7 units at 0.7 seconds and back
    /// at 1.4.
    /// </summary>
    public static readonly AnimationGraph Bobbing = AnimationGraph.Of(Clip.Loop(1.4f).Move("", (0f, 0, 0, 0), (0.7f, 0, 7, 0), (1.4f, 0, 0, 0)));

    private static readonly AnimationGraph Tapping = AnimationGraph.Of(Clip.Loop(0.8f).Scale("", (0f, 1f), (0.4f, 0.8f), (0.8f, 1f)));

    /// <summary>
    /// The text climbs from 30 to 90 over 1.8 seconds. It stays opaque until 1.2 and fades in the
    /// last 0.6, so it can be read for most of its way.
    /// </summary>
    private static readonly AnimationGraph Rising = AnimationGraph.Of(Clip.Once(1.8f)
        .Move("", (0f, 0, 30, 0), (1.8f, 0, 90, 0, Ease.Out))
        .Scale("", (0f, 0.4f), (0.25f, 1f, Ease.Overshoot))
        .Keyed("", Widget.OpacityChannel, (1.2f, 1f), (1.8f, 0f)));

    /// <summary>
    /// The two states mirror each other, shrinking to nothing in 0.2 seconds and growing back in
    /// 0.3, so Close ends at the scale where Open begins.
    /// </summary>
    private static readonly AnimationGraph Popping = new AnimationGraph()
        .State("Close", Clip.Once(0.2f).Scale("", (0f, 1f), (0.2f, 0f, Ease.In)))
        .State("Open", Clip.Once(0.3f).Scale("", (0f, 0f), (0.3f, 1f, Ease.Overshoot)));

    public HudSlot Slot => HudSlot.Right;

    /// <summary>
    /// A full storage differs only by its reddish tint; the icon and the padding are the same.
    /// </summary>
    public static Bubble ResourceBubble(string resource, bool isFull) =>
        new Bubble { new Icon(resource, 40f) }.Padded(new Insets(7f, 7f, 7f, 19f)).Set(bubble => bubble.Tint = isFull ? Colour.Hex(0xFF8A7A) : Colour.White);

    /// <summary>Makes a mine of a building.</summary>
    public static void Equip(Node building, Node container, string resource)
    {
        // The mine holds the widgets, while the collider takes the presses and works on that mine.
        var mine = new MineResources();
        var target = new ResourceCollider(mine);
        // Both bubbles and the tapping hand sit under one button, so a press reaches the same
        // handler whichever of them shows. The canvas floats 7 units above the building's origin
        // and starts hidden, and the button's own click sound is switched off.
        mine.FXCollectionObjects = new WorldCanvas
        {
            new Button(target.OnBubblePressed)
            {
                new Animator(Bobbing),
                new SetAnimationStartPoint(),
                (mine.CollectBubble = ResourceBubble(resource, isFull: false)),
                (mine.StorageFullBubble = ResourceBubble(resource, isFull: true)),
                (mine.sprTappingHand = TutorialHands.Tapping(64f, Tapping, margin: 0f)),
            }.Named("Collect" + resource).Set(button => button.ClickSound = null),
        }.At(0f, 7f, 0f).Hidden();

        var rattle = building.Add(new SoundSource { Sound = Content.Load<Sound>("SiegeWheels"), Loops = true, Volume = 0.08f, IsPositional = true });
        // The cart is looked up when the function is called, not now, so it need not exist yet.
        // The result is null while the container has no cart or the cart has no animator.
        building.Add(new MiningCartAudioDelay(() => container.Descendant(PartNames.Cart)?.Get<Animator>(), rattle));
        // The behaviours are attached last, when the mine's fields are filled and its bubbles
        // exist.
        building.With(mine).With(target).Add(mine.FXCollectionObjects);
    }

    public void Register(Catalogue catalogue) => catalogue.AddTemplate(MoveResource_manager.TemplateName, FlyingResources);

    public Widget Build(GuiManager gui)
    {
        // The animator is set before the button's initialiser, which places it inside the button
        // so that the popping scales the button.
        var collectAll = new MineResourcesCollectAll { _animator = new Animator(Popping) };
        collectAll._btnCollectAll = new HudButton("Collect", "HUD_COLLECT_ALL", Theme.Gold, collectAll.CollectAll, size: 88f)
        {
            collectAll._animator,
            (collectAll.StorageFull = new Icon("Warning", 34f).Floating(Anchor.TopLeft, -8f, 8f).Hidden()),
        }.Hidden();
        // The behaviour stands beside the button rather than in it, since the button starts
        // hidden.
        return new Stack { collectAll, collectAll._btnCollectAll };
    }

    /// <summary>
    /// Makes five flights, each attached to its own hidden icon, so at most five icons can be in
    /// the air for one effect. The canvas ignores the pointer, so taps pass through to what lies
    /// below.
    /// </summary>
    private static Node FlyingResources()
    {
        var effect = new MoveResource_manager { _moveResources = [.. Enumerable.Range(0, 5).Select(_ => new MoveResource())] };

        // Over the status line, which may come as a reward flies to its purse and would hide the amount on its way.
        return new Canvas(SortOrders.Toast + 1)
        {
            effect,
            effect._moveResources.Select(flight => new Icon("Stone", 44f).With(flight).Hidden()),
            new Stack { (effect._rewardValueTxt = new Label(Theme.Outlined(32f)).With(new Animator(Rising))) },
        }.Set(canvas => canvas.IgnoresPointer = true);
    }
}

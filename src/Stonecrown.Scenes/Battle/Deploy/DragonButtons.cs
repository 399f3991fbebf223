/*
 * Builds the two round dials for the dragon's breath and power, and the templates for the pickup
 * and its reward effect. Breath and Power each make a face for the ready state and pass it to
 * Dial, which stacks it with a ring, a glow and a grey face and returns the moving parts for
 * SpecialAttackController to drive. Register adds the pickup and reward to the catalogue, and a
 * pickup loads the reward's template when it is built.
 */
using Stonecrown.Art.Modelling;
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Battle.Match.Deploy.Hand;
using Stonecrown.Game.Battle.Match.Deploy.Powers;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Fx;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Battle.Deploy;

/// <summary>The dragon's breath and power, and the pickups that charge the breath.</summary>
internal sealed class DragonButtons : IContentPack
{
    private const string RewardTemplate = "pfbRewardTxtFX";
    /// <summary>
    /// The grey picture's path is this one with _Grey added, so the two pictures must be named as a
    /// pair.
    /// </summary>
    private const string BreathPicture = "Prefabs/BattleUnits/GUI/UpgradeLevels/DragonAttack";

    private static readonly AnimationGraph Throbbing = AnimationGraph.Of(Clip.Loop(0.9f).Scale("", (0f, 1f), (0.45f, 1.08f), (0.9f, 1f)));

    /// <summary>
    /// A pickup pops up, then beckons in a loop. If the onboarding flag is set it moves on to the
    /// stronger Urge loop, and no transition leads back.
    /// </summary>
    private static readonly AnimationGraph Surfacing = new AnimationGraph()
        .State("Appear", Clip.Once(0.35f).Scale("", (0f, 0f), (0.35f, 1f, Ease.Overshoot)))
        .State("Beckon", Clip.Loop(1.1f).Scale("", (0f, 1f), (0.55f, 1.12f), (1.1f, 1f)))
        .State("Urge", Clip.Loop(0.7f).Scale("", (0f, 1f), (0.35f, 1.3f), (0.7f, 1f)))
        .Then("Appear", "Beckon")
        .When("Beckon", "Urge", static pickup => pickup.GetBool(BattleUnitDrop.OnboardingFlag));

    /// <summary>
    /// The coloured card is the ready face and throbs on its own, while the dial round it stays
    /// still.
    /// </summary>
    public static Widget Breath(SpecialAttackController dragon)
    {
        const float Size = 124f;
        var picture = new Icon(BreathPicture, Size * 0.6f);
        var card = new Stack(Disc(Theme.Orange)) { picture, new UnitSelectScrollItem { SpawnType = eBattleUnit.DragonAttack }, new Animator(Throbbing) };
        var dial = Dial(Size, Theme.Orange, card.Named("pfbSpecialAttackListItem"), new Icon(BreathPicture + "_Grey", Size * 0.6f), out var parts);
        // Without this hand-over the controller would have no ring to fill and no face to reveal.
        dragon.Breath = parts;
        dial.Add(new Text("BATTLE_BREATH", Theme.Caption).Floating(Anchor.Bottom, y: -6f));
        return dial.Named("DragonBreath").With(new SpecialAttackManager { m_imgBattleUnitTypeActive = picture });
    }

    /// <summary>
    /// Both pictures are created without an image and stored on the controller, which can then set
    /// them to suit the power.
    /// </summary>
    public static Widget Power(SpecialAttackController dragon, Action onPress)
    {
        const float Size = 88f;
        (dragon.PowerPicture, dragon.GreyPowerPicture) = (new Image().Sized(48f, 48f), new Image().Sized(48f, 48f));
        // The button is the ready face, which Dial hides, so the power cannot be pressed until
        // that face is shown.
        var button = new Button(onPress) { dragon.PowerPicture }.Boxed(Disc(Theme.Blue)).Named("UsePower");
        var dial = Dial(Size, Theme.Blue, button, dragon.GreyPowerPicture, out var parts);
        dragon.Power = parts;
        dial.Add(dragon.specialAttackText = new Label(Theme.Caption) { Wraps = false }.Floating(Anchor.Bottom, y: -6f));
        return dial.Named("DragonPower");
    }

    public void Register(Catalogue catalogue)
    {
        catalogue.AddTemplate(BattleUnitDrop.TemplateName, Pickup);
        catalogue.AddTemplate(RewardTemplate, Reward);
    }

    /// <summary>
    /// Copies the style with full rounding and no lip or shadow; the theme's own style is left
    /// unchanged.
    /// </summary>
    private static BoxStyle Disc(BoxStyle colour) => colour with { Radius = BoxStyle.Round, Lip = 0f, Shadow = 0f };

    /// <summary>A ring that fills round a grey face, which <paramref name="ready"/> covers once it is full.</summary>
    private static Stack Dial(float size, BoxStyle colour, Widget ready, Image greyPicture, out SpecialAttackObject parts)
    {
        // The face covers 78 per cent of the dial and leaves the ring visible as a rim: at size
        // 124 the face is 96.72 wide, so the rim is 13.64 on each side.
        var face = size * 0.78f;
        var ring = new Image { Background = Disc(colour) with { Gloss = 0f }, FillMode = FillMode.Clockwise, Fill = 0f }.Sized(size, size);
        var glow = new Stack(Theme.Highlight with { Radius = BoxStyle.Round }).Sized(size + 6f, size + 6f).Floating(Anchor.Centre);
        // Everything starts uncharged: the ring is empty, and the glow and the ready face are
        // hidden.
        parts = new SpecialAttackObject(ready.Sized(face, face).Hidden(), ring, glow.Hidden());
        // Order matters, as later children lie over earlier ones: the ready face comes last so
        // that it covers the grey one.
        return new Stack(Disc(Theme.Track)) { glow, ring, new Stack(Disc(Theme.Grey)) { greyPicture }.Sized(face, face), ready }
            .Sized(size, size).Set(dial => dial.IsMostlyStill = true);
    }

    /// <summary>
    /// The reward is loaded when a pickup is built and not at registration, so the order of the two
    /// registrations does not matter.
    /// </summary>
    private static Node Pickup()
    {
        // An uncollected pickup removes itself after this time.
        const float SecondsOnTheGround = 45f;
        var drop = new BattleUnitDrop { pfbRewardTxtFX = Content.Load<Template>(RewardTemplate) };
        // The click sound is turned off because the reward carries the Pickup sound itself.
        drop.Button = new Button(drop.OnCollected) { new Icon("Fire", 38f), new Animator(Surfacing) }
            .Boxed(Disc(Theme.Gold) with { Glow = Palette.Fire }).Sized(58f, 58f).Named("Pickup").Set(button => button.ClickSound = null);
        return new WorldCanvas { drop, new SelfDestruct(SecondsOnTheGround), drop.Button };
    }

    private static Node Reward()
    {
        var reward = new RewardTxt
        {
            m_SprBG = new Icon("Fire", 52f),
            m_Quantity = new Label(Theme.Title),
            m_audioSource = new SoundSource { Sound = Content.Load<Sound>("Pickup") },
        };
        // Groups icon and number under one widget, so the reward can move them together.
        reward.Flier = new Stack { reward.m_SprBG, reward.m_Quantity };
        return new Canvas(SortOrders.Hud + 1) { reward, reward.m_audioSource, reward.Flier };
    }
}

/*
 * Builds the strip a player deploys units from: the card slots, a preview of the next card, the
 * allowance bar and the name that goes with a dragged unit. Register puts the card template in the
 * catalogue and Build loads it by the same name, so registration has to come first. Build stores
 * its widgets in the fields of the two managers it is given. The hand manager is attached to the
 * returned column, while the army manager is filled in but not added to the tree here.
 */
using Stonecrown.Art.Modelling;
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Battle.Match.Deploy.Hand;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Battle.Deploy;

/// <summary>The cards, the next one to come, and the allowance that pays for them.</summary>
internal sealed class HandView : IContentPack
{
    private const string CardTemplate = "pfbBattleUnitListItem";
    private const int MostCards = 5;
    private const float CardWidth = 104f, CardHeight = 118f, BarWidth = 470f;

    private static readonly BoxStyle CardFace = Theme.Portrait with { Radius = 14f, Outline = Palette.Ink, OutlineWidth = 3f, Lip = 0f };

    public static Widget Build(PVPBattleUnitsManager army, BattleUnitScrollListManager hand)
    {
        hand.m_BattleUnitListItem = Content.Load<Template>(CardTemplate);
        // Slots are plates of the card's own size, named Slot0 to Slot4. Five of them with four
        // gaps of 14 make a hand 576 wide.
        hand.m_selectedCardBGs = [.. Enumerable.Range(0, MostCards).Select(slot => Slot().Named($"Slot{slot}"))];
        hand.m_NextUnitCard = new Column(spacing: 2f, align: Align.Centre)
        {
            new Text("BATTLE_NEXT_CARD", Theme.Caption),
            new Stack(CardFace with { Radius = 10f }) { (hand.m_NextCardIcon = new Image().Sized(56f, 62f)) }.Padded(4f),
        }.Named("NextCard").Set(preview => preview.IsMostlyStill = true).Floating(Anchor.BottomLeft, -84f, 42f);
        hand.m_HeldNotice = new Text("BATTLE_CARDS_HELD", Theme.Caption with { Size = 19f }) { MaxWidth = 720f }
            .Boxed(Theme.Plate with { Radius = 12f }).Padded(new Insets(12f, 5f, 12f, 5f)).Floating(Anchor.Top, 0f, 62f).Named("CardsHeld").Hidden();
        var cards = new Row(spacing: 14f) { hand.m_selectedCardBGs, hand.m_HeldNotice };
        return new Column(spacing: 8f, align: Align.Centre) { hand.m_NextUnitCard, cards, Allowance(army), DraggedName(hand) }
            .Named("PanelBattleUnitsScrollList").With(hand);
    }

    public void Register(Catalogue catalogue) => catalogue.AddTemplate(CardTemplate, Card);

    private static Widget Slot() => new Stack(Theme.Plate).Sized(CardWidth, CardHeight);

    /// <summary>
    /// The label is 34 high with 170 of padding below it, so the stack is 204 high and the name's
    /// centre lies 85 above the stack's centre (102 less 17).
    /// </summary>
    private static Widget DraggedName(BattleUnitScrollListManager hand)
    {
        var name = new Label(Theme.Number) { Wraps = false, Shrinks = false, Height = 34f };

        // The padding holds the name above the ghost, whose feet the label's centre follows.
        return new Stack { name }.Padded(new Insets(0f, 0f, 0f, 170f)).Floating(Anchor.Centre).Hidden()
            .With(hand.m_draggedUnitNameDisplay = new BattleUnitDeploymentText { m_unitText = name });
    }

    private static Widget Allowance(PVPBattleUnitsManager army)
    {
        const float Inset = 2.5f;
        // The setting must be at least 1, because Range below throws on a negative count.
        var size = SettingsManager.GetInt("PVP_PLACEMENTALLOWANCEBAR_SIZE");
        var bar = army.m_PlacementAllowanceBarRect = new Bar(Theme.Gold, 26f) { Name = "Allowance", Width = BarWidth };
        // Centres a mark on its value along the 465 units between the bar's insets. With a size of
        // 10, value 3 lies at 2.5 + 139.5 = 142, so a tick 2 wide starts at 141. The float comes
        // first in the product, so the division keeps its fraction. The mark must already have a
        // width.
        Widget At(int value, Widget mark) => mark.Floating(Anchor.Left, Inset + (BarWidth - 2f * Inset) * value / size - mark.Width!.Value / 2f);

        var scale = new Stack { Anchor = Anchor.Fill, IsMostlyStill = true };
        bar.Add(scale);
        // Ticks leave out both ends: a size of 10 gives nine, from 1 to 9.
        scale.Add(Enumerable.Range(1, size - 1).Select(value => At(value, new Stack(new BoxStyle(Palette.Ink.WithAlpha(0.35f))).Sized(2f, 21f))));
        // The extra marker is the one at zero. Were the step 5, sizes of 10 and 12 would both give
        // markers at 0, 5 and 10, because the division drops the remainder.
        army.m_GlowImages = [.. Enumerable.Range(0, size / PVPBattleUnitsManager.AllowancePerMarker + 1)
            .Select(marker => At(marker * PVPBattleUnitsManager.AllowancePerMarker, new Icon("Sparkle", 30f)))];
        scale.Add(army.m_GlowImages);
        bar.Add(new Row(spacing: 0f) { new Icon("Bolt", 28f), (army.m_PlacementAllowanceBarTextCurValue = new Label(Theme.Outlined(24f)) { Width = 36f }) }
            .Boxed(Theme.Orange with { Radius = 14f, Lip = 3f }).Sized(78f, 38f).Floating(Anchor.Left, -72f).Set(plate => plate.IsMostlyStill = true));
        return bar;
    }

    private static Node Card()
    {
        var card = new BattleUnitScrollListItem
        {
            m_BattleUnitScrollItemType = new UnitSelectScrollItem(),
            m_imgGlowEffect = new Stack(Theme.Highlight with { Radius = 17f, OutlineWidth = 4f }) { Anchor = Anchor.Fill, Margin = -3f },
            m_imgBattleUnitTypeInactive = Face(CardFace with { Top = Colour.Hex(0x77747F), Bottom = Colour.Hex(0xA5A2AB) }),
            m_imgBattleUnitTypeActive = Face(CardFace),
            // A long name reaches past the card's sides rather than shrink below what reads in the smallest window.
            m_txtDescription = new Label(Theme.Caption) { Wraps = false, Shrinks = false }.Floating(Anchor.Bottom, y: 5f),
            m_txtPlacementAllowance = new Label(Theme.Number),
            m_txtUpgradeLevel = new Label(Theme.Caption),
        };
        // The two badges wrap labels made in the initialiser above. An initialiser cannot read
        // back the object it is filling, so they are set afterwards.
        card.m_imgBattleUnitCost = new Row(spacing: -3f) { new Icon("Bolt", 19f), card.m_txtPlacementAllowance }
            .Boxed(Theme.Orange with { Radius = 12f, Lip = 3f, Shadow = 0f }).Sized(46f, 34f).Floating(Anchor.TopLeft, -7f, 9f);
        card.m_imgBattleUnitQuantity = new Stack(Theme.Blue with { Radius = BoxStyle.Round, OutlineWidth = 2f, Lip = 2f, Shadow = 0f })
        {
            card.m_txtUpgradeLevel,
        }.Sized(27f, 27f).Floating(Anchor.TopRight, 4f, 5f);
        return new Stack
        {
            card,
            card.m_BattleUnitScrollItemType,
            card.m_imgGlowEffect,
            card.m_imgBattleUnitTypeInactive,
            card.m_imgBattleUnitTypeActive,
            card.m_txtDescription,
            card.m_imgBattleUnitCost,
            card.m_imgBattleUnitQuantity,
        }.Sized(CardWidth, CardHeight).Set(face => face.IsMostlyStill = true);
    }

    /// <summary>
    /// The padding leaves 88 by 92 of a 104 by 118 card for the picture, with the widest margin at
    /// the bottom, where the description sits.
    /// </summary>
    private static Image Face(BoxStyle background) =>
        new() { Background = background, Anchor = Anchor.Fill, Padding = new Insets(8f, 8f, 8f, 18f), FillMode = FillMode.FromBottom };
}

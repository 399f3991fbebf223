/*
 * Builds a player's panel for the battle display, a rank icon, the row of units in a computer
 * player's force, and templates for wall damage numbers and emote bubbles. The public builders put
 * the widgets into the component that is to update them, then return the tree for the caller to
 * place. Rank and CpuForce also attach their component to that tree, whereas Build leaves the
 * PlayerPanel for the caller to attach.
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
using Stonecrown.Game.Battle.Flow.Ranks;
using Stonecrown.Game.Battle.Match.Hud;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Battle.Hud;

/// <summary>A player's name, flag, trophies, wall and army, and the small things that float over the battle.</summary>
internal sealed class PlayerPanelView : IContentPack
{
    public const string WallDamageTemplate = "pfbWallDamage";

    private const float Width = 330f;
    private const int CpuCards = 6;

    public static Widget Build(PlayerPanel panel, BoxStyle colour, params Widget[] badges)
    {
        // Tags are not read here, so markup in a player's name shows as plain text. The name does
        // not wrap either, as its row is 30 high.
        panel.Name = new Label(Theme.Outlined(21f)) { Name = "PlayerName", ReadsTags = false, Wraps = false, Align = Align.Start }.Growing();
        panel.Strength = new Bar(Theme.Gold, 21f, "Might") { Name = "Strength", Fraction = 1f, Margin = new Insets(18f, 0f, 10f, 0f) }.Growing();
        // Keeps 36 units free on the right for each badge, so that a long name stops short of
        // them: two badges reserve 72.
        panel.Name.Margin = new Insets(0f, 0f, badges.Length * 36f, 0f);
        return new Column(spacing: 5f)
        {
            (panel.NameRow = new Row(spacing: 8f) { Flag(panel), panel.Name }.Sized(height: 30f).Named("NameRow")),
            (panel.Health = new Bar(colour, 30f, "Wall") { Name = "WallHealth", Glides = true, Fraction = 1f }),
            new Row(spacing: 4f) { panel.Strength, new Icon("Trophy", 24f), (panel.TrophyCount = new Label(Theme.Caption, "0") { MinWidth = 40f }) },
            badges.Select(badge => badge.Floating(Anchor.TopRight, 8f, 12f)),
        }.Boxed(Theme.Plate).Padded(12f, 8f).Sized(Width).Set(plate => plate.IsMostlyStill = true);
    }

    public static Widget Rank(RankDisplay rank) => (rank.m_rankDisplay = new Icon("RankIcons/RANK_00", 50f)).Named("Rank").With(rank);

    /// <summary>
    /// The cards are gathered into an array at once because they are read twice, by the row and by
    /// CPUCurrentUnits. A lazy query would run CpuCard again for the second reader and give it
    /// widgets that are not on screen.
    /// </summary>
    public static Widget CpuForce()
    {
        (Widget Card, Image Picture, Label Level)[] cards = [.. Enumerable.Range(0, CpuCards).Select(_ => CpuCard())];
        return new Row(spacing: 3f, justify: Align.End) { cards.Select(card => card.Card) }
            .Named("CpuForce").Set(row => row.IsMostlyStill = true).With(new CPUCurrentUnits { m_CPUSelectedBattleforce = cards });
    }

    public void Register(Catalogue catalogue)
    {
        catalogue.AddTemplate(WallDamageTemplate, WallDamage);
        catalogue.AddTemplate("pfbMessageItem", EmoteBubble);
    }

    private static Widget Flag(PlayerPanel panel)
    {
        var flag = panel.CountryFlag = new CountryFlag { Cloth = new Image().Sized(36f, 24f), Letters = new Label(Theme.Caption) };
        return new Stack(new BoxStyle(Palette.Slate) { Radius = 3f, Outline = Palette.Ink, OutlineWidth = 2f }) { flag, flag.Cloth, flag.Letters }
            .Padded(2f).Named("Flag");
    }

    /// <summary>
    /// Hands back the picture and the level beside the card that holds them, so they can be updated
    /// without a search of the tree.
    /// </summary>
    private static (Widget, Image, Label) CpuCard()
    {
        var picture = new Image { Padding = 3f }.Sized(40f, 44f);
        var level = new Label(Theme.Caption).Anchored(Anchor.BottomRight, -3f, -1f);
        var face = Theme.Portrait with { Top = Colour.Hex(0xE9907E), Bottom = Colour.Hex(0xFFE1D6), Radius = 8f, Outline = Palette.Ink, Lip = 0f };
        return (new Stack(face) { picture, level }, picture, level);
    }

    private static Node WallDamage()
    {
        var number = new Label(Theme.Outlined(19f))
        {
            Background = new BoxStyle(new Colour(0.9f, 0.1f, 0.22f)) { Radius = 10f },
            Padding = new Insets(7f, 1f),
            IgnoresPointer = true,
        };
        // Sorted one above the battle display, so that the display does not cover the number.
        return new WorldCanvas { new WallDamageFloatingTxt { m_DamageTxt = number }, number }.Set(canvas => canvas.SortOrder = SortOrders.Hud + 1);
    }

    private static Node EmoteBubble()
    {
        var emote = new PVPMessageItem { m_imgEmoticon = new Icon("Emoticons/0", 40f) };
        return new Stack(Theme.Parchment) { emote, emote.m_imgEmoticon }.Padded(6f).Set(bubble => bubble.IgnoresPointer = true);
    }
}

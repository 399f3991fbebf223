/*
 * Registers the battle hub's posters and the numbered pictures of the onboarding pages. The
 * posters are small scenes put together from the ground, keep and hut of CampaignIslets and framed
 * by its Portrait, so they match the campaign's islets. The pages reuse the duel and castle
 * posters and continue with vector icons.
 */
using Stonecrown.Art.Figures.Army;
using Stonecrown.Art.Figures.Rigging;
using Stonecrown.Art.Icons;
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using static Stonecrown.Art.Campaign.CampaignIslets;

namespace Stonecrown.Art.Campaign;

/// <summary>The battle hub's posters, and the pictures of the pages that explain a battle.</summary>
public sealed class HubPictures : IContentPack
{
    public const string Arena = "Hub/Arena";
    public const string Raid = "Hub/Raid";
    public const string DailyCastle = "Hub/DailyCastle";
    public const string Ripples = "Hub/Ripples";

    private const string RipplesSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 70 36">
        <path d="M4 8q8 9 16 0q8 9 16 0q8 9 16 0M30 24q8 9 16 0q8 9 16 0" fill="none" stroke="#fff" stroke-opacity=".4" stroke-width="3"
        stroke-linecap="round" stroke-linejoin="round"/></svg>
        """;

    /// <summary>
    /// The order here is the order of the pages: after the two posters, Cards is page 3 and Trophy
    /// page 8.
    /// </summary>
    private static readonly string[] LessonIcons = ["Cards", "Hourglass", "Army", "DragonAttack", "Clock", "Trophy"];

    public void Register(Catalogue catalogue)
    {
        var (duel, castle) = (Portrait(Duel), Portrait(() => Showing(DailyCastle, () => Ground(0, 3) + Keep(Palette.Stone, Palette.Enemy, Palette.Gold))));
        catalogue.AddPicture(Arena, duel);
        catalogue.AddPicture(DailyCastle, castle);
        catalogue.AddPicture(Raid, Portrait(() => Showing(Raid, Hoard)));
        catalogue.AddPicture(Ripples, new VectorPicture(() => RipplesSvg));

        Picture[] lessons = [duel, castle, .. LessonIcons.Select(icon => new VectorPicture(() => IconPack.Svg(icon)))];
        foreach (var (page, picture) in lessons.Index())
        {
            // The index counts from 0 and the names from 01. The zero is part of the text, so
            // two-digit names hold for up to nine pages.
            catalogue.AddPicture($"PVPOnboarding/PVPOnboarding0{page + 1}", picture);
        }
    }

    /// <summary>
    /// The sand lies 0.04 above the grass so that the two surfaces do not flicker.
    /// </summary>
    private static Node Duel() => Showing(Arena, () => Ground(0, 1) + Shapes.Disc(4.8f, Palette.Sand, 14).Move(0f, 0.04f, -0.8f)).Holding(
    [
        Fighter(UnitFigure.Soldier, Allegiance.Own, -2.7f, -2.8f, 130f),
        Fighter(UnitFigure.Mage, Allegiance.Own, -2.4f, 1.8f, 140f),
        Fighter(UnitFigure.Soldier, Allegiance.Enemy, 1.9f, -3.6f, -140f),
        Fighter(UnitFigure.Ogre, Allegiance.Enemy, 2.8f, 0.6f, -150f),
    ]);

    /// <summary>
    /// The scale sits on an outer node, so it enlarges the figure without touching the figure's own
    /// transform, and x and z remain in the islet's units.
    /// </summary>
    private static Node Fighter(UnitFigure figure, Allegiance side, float x, float z, float yaw) =>
        new Node { LocalScale = new Vector3(1.25f) }.Holding([UnitFigures.Build(figure, side, tier: 2).Posed()]).At(x, 0f, z, yaw);

    private static Model Hoard() => Model.Of(
        Ground(1, 2),
        Hut(Palette.Enemy).Scale(1.25f).Move(0.4f, 0f, 2f),
        ModelParts.CoinHeap(2f, 1.5f).Move(-2.2f, 0f, -2.6f),
        ModelParts.Coffer().Scale(2f).Turn(20f).Move(1.8f, 0f, -3f));
}

/*
 * Turns a country code into a picture, with letters as the fallback. Show first tests the code
 * against Countries, which is built once from the list in Codes. Only a listed code is looked up
 * among the flags, and the label is filled only when that lookup finds nothing.
 */
using System.Collections.Frozen;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;

namespace Stonecrown.Game.Battle.Match.Hud;

/// <summary>A country's flag, or its two letters when we have no drawing of it. Any other code shows a globe.</summary>
public sealed class CountryFlag : Component
{
    public const string Folder = "Flags/";

    /// <summary>
    /// Each joined piece but the last must end in a space, or two codes would run together and
    /// neither would be recognised.
    /// </summary>
    private const string Codes =
        "AD AE AF AG AI AL AM AN AO AQ AR AS AT AU AW AX AZ BA BB BD BE BF BG BH BI BJ BL BM BN BO BR BS BT BW BY BZ CA CC CD CF CG CH CI "
        + "CK CL CM CN CO CR CU CV CW CX CY CZ DE DJ DK DM DO DZ EC EE EG EH ER ES ET EU FI FJ FK FM FO FR GA GB GD GE GG GH GI GL GM GN GQ "
        + "GR GS GT GU GW GY HK HN HR HT HU IC ID IE IL IM IN IQ IR IS IT JE JM JO JP KE KG KH KI KM KN KP KR KW KY KZ LA LB LC LI LK LR LS "
        + "LT LU LV LY MA MC MD ME MF MG MH MK ML MM MN MO MP MQ MR MS MT MU MV MW MX MY MZ NA NC NE NF NG NI NL NO NP NR NU NZ OM PA PE PF "
        + "PG PH PK PL PN PR PS PT PW PY QA RO RS RU RW SA SB SC SD SE SG SH SI SK SL SM SN SO SR SS ST SV SY SZ TC TD TF TG TH TJ TK TL TM "
        + "TN TO TR TT TV TW TZ UA UG US UY UZ VA VC VE VG VI VN VU WF WS YE YT ZA ZM ZW";

    public static FrozenSet<string> Countries { get; } = Codes.Split(' ').ToFrozenSet();

    public Image Cloth { get; set; } = null!;

    public Label Letters { get; set; } = null!;

    public void Show(string countryCode)
    {
        // The test is case-sensitive: "GB" looks for "Flags/GB", while "gb", "UK" or an empty code
        // gets the globe.
        Cloth.Picture = Countries.Contains(countryCode) ? Content.Find<Picture>(Folder + countryCode) : Content.Load<Picture>("Globe");
        // Clearing the letters matters when the same flag is shown again with another code.
        Letters.Text = Cloth.Picture is null ? countryCode : "";
    }
}

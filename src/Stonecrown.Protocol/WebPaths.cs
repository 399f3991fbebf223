namespace Stonecrown.Protocol;

/// <summary>The server's plain web addresses, relative to its root.</summary>
public static class WebPaths
{
    public const string Sheets = "gdocs/sheets/";
    public const string DataVersion = Sheets + "livedataversion.txt";
    public const string MinimumVersion = Sheets + "minversion_android.txt";
    public const string SheetByName = "gdocs/getxmlparsed_locale_vrt.php";
    public const string Terms = "vrt/VRTToS.htm";
    public const string Privacy = "vrt/VRTPrivacy.htm";
    public const string DeleteAccount = "gdocs/vrtDeleteUser.php";
    public const string Country = "country_code";
    public const string Probe = "probe";
    public const string PublicScores = "lb";
    public const string Relay = "relay";

    /// <summary>A map for the starter kit's squad battle; its one query value <c>mapid</c> is ten letters or digits.</summary>
    public const string KitMatch = "get_match.php";
}

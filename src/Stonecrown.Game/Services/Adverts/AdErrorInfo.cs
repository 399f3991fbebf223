/*
 * Carries a failed video's code and text to ShowFailed's listeners.
 */
namespace Stonecrown.Game.Services.Adverts;

public sealed record AdErrorInfo(int code, string description)
{
    public const int PlacementCapped = 524;
}

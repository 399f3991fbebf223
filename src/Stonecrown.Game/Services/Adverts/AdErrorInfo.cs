namespace Stonecrown.Game;

public sealed record AdErrorInfo(int code, string description)
{
    public const int PlacementCapped = 524;
}

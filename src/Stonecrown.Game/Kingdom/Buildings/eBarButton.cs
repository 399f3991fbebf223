namespace Stonecrown.Game.Kingdom.Buildings;

/// <summary>The places of the selection bar's buttons.</summary>
public enum eBarButton
{
    Rotate,
    Move,
    Upgrade,
    Remove,
    Confirm,
    Harvest,
    Info,
    Close,
    PutBack,
    Spin,
}

/*
 * Gives four outcomes fixed numbers, with OK at zero, the enum's default.
 */
namespace Stonecrown.Game.Kit.Menus;

public enum eIAPReturnCode
{
    OK = 0,
    FAILED = 1,
    NO_CONNECTION = 2,
    CANCELLED = 3,
}

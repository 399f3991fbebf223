/*
 * Tells an IInputWitness which act a HandAct records, such as Move, which alone takes Seconds.
 */
namespace Stonecrown.Journeys;

public enum HandActKind
{
    Click,
    DoubleClick,
    Grab,
    Move,
    Release,
    Key,
    Text,
}

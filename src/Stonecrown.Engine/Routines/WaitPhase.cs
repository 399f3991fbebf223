/*
 * Names the passes in which a waiting routine can resume.
 */
namespace Stonecrown.Engine.Routines;

internal enum WaitPhase
{
    /// <summary>
    /// Must stay zero, since Wait.NextFrame is default.
    /// </summary>
    Frame,
    PhysicsStep,
    EndOfFrame,
}

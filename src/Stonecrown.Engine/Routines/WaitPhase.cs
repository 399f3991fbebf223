namespace Stonecrown.Engine;

internal enum WaitPhase
{
    Frame,
    PhysicsStep,
    EndOfFrame,
}

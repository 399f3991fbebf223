namespace Stonecrown.Journeys;

/// <summary>Sees each act of a playthrough's hands just before the game gets it. Journeys run exactly the same without one.</summary>
public interface IInputWitness
{
    void Saw(HandAct act);
}

namespace Stonecrown.Game;

/// <remarks>Not built yet.</remarks>
public sealed partial class TrainingBattleUnitsManager : Component
{
    public int m_CurBattleUnitTypeIdx { get; set; }

    public void CompleteTraining(int idx) { }
}

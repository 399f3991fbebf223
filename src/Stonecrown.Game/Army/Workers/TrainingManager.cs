namespace Stonecrown.Game;

/// <summary>The panel that trains workers.</summary>
/// <remarks>Not built yet.</remarks>
public sealed partial class TrainingManager : Component
{
    public eCharacter m_CurCharacterType { get; private set; }

    public void SetCharacterType(eCharacter characterType) => m_CurCharacterType = characterType;
}

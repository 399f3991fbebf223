namespace Stonecrown.Art.Figures.People;

/// <summary>The characters who talk to the player.</summary>
public enum Speaker
{
    Builder,
    Dwarf,
    Mage,
    Officer,
    Griselda,
}

namespace Stonecrown.Art;

public enum Spell
{
    Haste,
    Fury,
    Aegis,
    Freeze,
    Quagmire,
    Poison,
}

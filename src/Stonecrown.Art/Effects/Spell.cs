/*
 * Names the spells by which SpellEffects picks colours, emblems and particles.
 */
namespace Stonecrown.Art.Effects;

public enum Spell
{
    Haste,
    Fury,
    Aegis,
    Freeze,
    Quagmire,
    Poison,
}

namespace Stonecrown.Game;

/// <summary>Anything that a player puts on the battlefield.</summary>
public partial class BattleUnitBehaviourBase : Component;

using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;

namespace Stonecrown.Game.Progression.Chests;

/// <summary>One card of the reward panel.</summary>
public sealed record ChestRewardsInfo(CardRotate Card, Image SprReward, Label TxtReward);

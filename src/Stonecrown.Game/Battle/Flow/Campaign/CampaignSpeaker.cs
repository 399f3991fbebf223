using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;

namespace Stonecrown.Game.Battle.Flow.Campaign;

/// <summary>One side of a campaign conversation.</summary>
public sealed class CampaignSpeaker
{
    public Label Name { get; set; } = null!;

    public Label Speech { get; set; } = null!;

    public Image Head { get; set; } = null!;

    /// <summary>"Intro" brings the speaker on, and "Outro" takes it off.</summary>
    public Animator Entrance { get; set; } = null!;
}

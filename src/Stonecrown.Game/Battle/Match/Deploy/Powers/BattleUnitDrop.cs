using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Controls;

namespace Stonecrown.Game.Battle.Match.Deploy.Powers;

/// <summary>The ember that a fallen enemy leaves. Tapping it charges the dragon's breath.</summary>
public sealed class BattleUnitDrop : Component
{
    public const string TemplateName = "pfbBattleUnitDrop";

    /// <summary>The flag of the ember's animator that makes it beckon harder while a lesson is about it.</summary>
    public const string OnboardingFlag = "Onboarding";

    public Template pfbRewardTxtFX { get; set; } = null!;

    /// <summary>What is tapped.</summary>
    public Button Button { get; set; } = null!;

    public int dropValue { get; set; } = 20;

    public void OnCollected()
    {
        pfbRewardTxtFX.Spawn().Require<RewardTxt>().Setup(dropValue, Button.ScreenCentre);
        Node.Active = false;
        Node.Destroy();
    }
}

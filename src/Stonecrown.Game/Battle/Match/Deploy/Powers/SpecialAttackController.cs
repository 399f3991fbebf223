using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Battle.Flow;

namespace Stonecrown.Game.Battle.Match.Deploy.Powers;

/// <summary>The dragon's breath, which pickups charge, and its power, which fills with time.</summary>
public sealed partial class SpecialAttackController : Component, ISingleton
{
    private const int BreathLesson = 4, PowerLesson = 5;

    /// <summary>The breath counts as full this much early, because the ring only ever nears its charge.</summary>
    private const float Headroom = 0.04f;

    private float fillAmount = 1f - Headroom;
    private float fillSecialAttackAmount;

    public SpecialAttackObject Breath { get; set; } = null!;

    /// <summary>The charge of the breath: a reward of 20 adds 0.2.</summary>
    public float Actualfill { get; private set; }

    /// <summary>The charge at which the breath is full: the dragon's own, so a quick dragon fills sooner.</summary>
    public float FullCharge => fillAmount + Headroom;

    /// <summary>The tutorial holds the breath back until it has been explained.</summary>
    public bool onboarding { get; set; }

    private static int Lesson => PVPDataTransfer.Instance.m_curOnBoardingLevel;

    /// <summary>Charges the breath. Taking charge away means that it was used, which also renews a ready power.</summary>
    public void AddToSpecialAttack(float increase, bool setToZero)
    {
        if (increase < 0f)
        {
            buffActive = specialAttackText.Active = Breath.IsReady = false;
        }

        Actualfill = setToZero ? 0f : Maths.Clamp(Actualfill + increase / 100f, 0f, fillAmount + Headroom);
    }

    protected override void OnStart()
    {
        // The breath's size is always the first dragon's: nothing stores this preference.
        fillAmount = Dragon(Preferences.GetInt("LocalPlayerCurrentDragonSkin"))._powerUpFillTime / 100f - Headroom;
        Actualfill = fillSecialAttackAmount = MathF.Min(Lesson switch { BreathLesson => 0.8f, PowerLesson => 1f, _ => 0f }, fillAmount + Headroom);
        Breath.IsReady = false;
        SetUpPower();
    }

    protected override void OnFrame()
    {
        UpdateFillBar();
        UpdateSpecialAttack();
    }

    private static DragonSkinData Dragon(int skin) => DragonSkinManager.GetDragonSkin(skin) ?? DragonSkinManager.m_dragonSkinData[0];

    private void UpdateFillBar()
    {
        fillSecialAttackAmount = Maths.Blend(fillSecialAttackAmount, Actualfill, 0.05f);
        Breath.radialFillBar.Fill = fillSecialAttackAmount / fillAmount;
        if (Actualfill >= fillAmount && !onboarding && Lesson != PowerLesson)
        {
            Breath.IsReady = true;
        }
        else if (fillSecialAttackAmount < fillAmount)
        {
            Breath.IsReady = false;
        }
    }
}

/*
 * Takes the dragon's power round a cycle: filling, ready, running, then empty again. SetUpPower
 * dresses the button at the start, and UpdateSpecialAttack then fills or counts down on each
 * frame. A press only sets a flag through ResetSpecialAttack, and CountDown takes no time off
 * until it finds that flag. The breath shares buffActive, because AddToSpecialAttack clears it
 * when charge is taken away.
 */
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Units.Catalogues;

namespace Stonecrown.Game.Battle.Match.Deploy.Powers;

public sealed partial class SpecialAttackController
{
    private const string PowerPictures = "Prefabs/DragonPowers/GUI/UpgradeLevels/";

    /// <summary>
    /// Must keep the order of ePowerUps: the picture is found by the enum's name but the label by
    /// position here. An index outside the list leaves the label's text as it was.
    /// </summary>
    private static readonly string[] PowerNames = ["Haste", "Rage", "Immortals", "Freeze", "Slow"];

    /// <summary>
    /// Seconds of filling, which stay at or above the fill time until CountDown zeroes them. So
    /// when a used breath clears buffActive, the next frame of a battle in progress makes the power
    /// ready again with its full duration.
    /// </summary>
    private float specialActualFill;
    private float ActiveTime;
    private bool buffButtonPressed;

    /// <summary>The power is ready or running.</summary>
    private bool buffActive;

    public SpecialAttackObject Power { get; set; } = null!;

    public Image PowerPicture { get; set; } = null!;

    public Image GreyPowerPicture { get; set; } = null!;

    public Label specialAttackText { get; set; } = null!;

    /// <summary>The power was pressed, and now runs down.</summary>
    public void ResetSpecialAttack() => (buffButtonPressed, Power.activeImage.Interactable) = (true, false);

    private void SetUpPower()
    {
        var power = PVPDataTransfer.Instance.m_PowerUpSelected;
        var picture = $"{PowerPictures}{(ePowerUps)power}/{(ePowerUps)power}";
        (PowerPicture.Picture, GreyPowerPicture.Picture) = (Content.Find<Picture>(picture), Content.Find<Picture>(picture + "_Grey"));
        specialAttackText.Text = PowerNames.ElementAtOrDefault(power) ?? specialAttackText.Text;
        specialAttackText.Active = Power.IsReady = false;
    }

    private void UpdateSpecialAttack()
    {
        var dragon = Dragon(DragonSkinManager.m_curSkin);
        // The ring empties by the same measure as it fills: 4 seconds left of 10 show as 0.4.
        Power.radialFillBar.Fill = buffActive ? ActiveTime / dragon._powerUpDuration : specialActualFill / dragon._powerUpFillTime;
        if (buffActive)
        {
            CountDown();
        }
        else if (PVPGameManager.Instance.m_GameState == PVPGameManager.ePVPGameState.InProgress
            && (specialActualFill += Time.Delta) >= dragon._powerUpFillTime)
        {
            ActiveTime = dragon._powerUpDuration;
            buffActive = specialAttackText.Active = Power.IsReady = true;
        }
    }

    private void CountDown()
    {
        // The time is lowered only after a press, so a ready power waits with a full ring.
        if (buffButtonPressed && (ActiveTime -= Time.Delta) <= 0f)
        {
            Power.activeImage.Interactable = true;
            buffActive = buffButtonPressed = specialAttackText.Active = Power.IsReady = false;
            specialActualFill = 0f;
        }
    }
}

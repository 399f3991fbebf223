using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Units.Catalogues;

namespace Stonecrown.Game.Army.Hub.Powers;

/// <summary>A row of dragon powers, and a card for the chosen one. A choice that is not confirmed is lost.</summary>
public abstract class DragonPowerChoice : Component
{
    protected const int PowerLevel = 1;

    /// <summary>One for each row of the PowerUps sheet.</summary>
    public List<PowerUpsAvialable> availablePowerUps { get; } = [];

    public Widget selectedPowerUp { get; set; } = null!;

    public Widget emptyPowerUp { get; set; } = null!;

    public Image sprIcon { get; set; } = null!;

    public Label txtPowerName { get; set; } = null!;

    public Label txtPowerDesc { get; set; } = null!;

    /// <summary>The chosen row, or -1.</summary>
    public int lastID { get; private set; } = -1;

    protected abstract int StoredChoice { get; }

    protected abstract int KingdomLevel { get; }

    public static string PictureOf(PowerUpData power) => $"Prefabs/DragonPowers/GUI/UpgradeLevels/{power.Type}/{power.Type}";

    /// <summary>A power above the kingdom's level is drawn grey, but may be taken all the same.</summary>
    public void DragonPowerSelected(int idx)
    {
        if (idx >= 0 && PowerUpDataManager.GetPowerUpData(idx) is { } power)
        {
            sprIcon.Show(PictureOf(power));
            (lastID, txtPowerName.Text, txtPowerDesc.Text) = (idx, $"{power.Name} - Level {PowerLevel}", power.TrainingDescription);
        }

        (selectedPowerUp.Active, emptyPowerUp.Active) = (lastID >= 0, lastID < 0);
        foreach (var (row, button) in availablePowerUps.Index())
        {
            button.powerup.IsOn = row == lastID;
        }
    }

    protected override void OnEnable()
    {
        Log.Info("Power Ups: " + PowerUpDataManager.GetNumPowerUps());
        foreach (var (row, button) in availablePowerUps.Index())
        {
            var power = PowerUpDataManager.GetPowerUpData(row)!;
            button.txtItemName.Text = power.Name;
            button.sprItem_active.Show(PictureOf(power));
            button.sprItem_inactive.Show(PictureOf(power) + "_Grey");
            button.sprItem_active.Active = KingdomLevel >= power.UnlockLevel;
        }

        lastID = -1;
        DragonPowerSelected(StoredChoice);
    }

    protected void HandOverChoice() => (PVPDataTransfer.Instance.m_PowerUpSelected, PVPDataTransfer.Instance.m_PowerUpLevel) = (lastID, PowerLevel);
}

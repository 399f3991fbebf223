using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;

namespace Stonecrown.Game.Battle.Match.Hud;

/// <summary>One player's corner of the battle's HUD.</summary>
public sealed class PlayerPanel
{
    public Label Name { get; set; } = null!;

    /// <summary>The line of the flag and the name, which closes up when neither shows.</summary>
    public Widget NameRow { get; set; } = null!;

    public CountryFlag CountryFlag { get; set; } = null!;

    public Label TrophyCount { get; set; } = null!;

    public ProgressBar Health { get; set; } = null!;

    public ProgressBar Strength { get; set; } = null!;

    private string _name = "";

    /// <summary>What stands beside the flag for a ruler who has yet to choose a name; nothing on the CPU's side.</summary>
    public string UnnamedTitle { get; set; } = "";

    /// <summary>The name whole, as small as the label may shrink it; a name that is longer still loses its end to an ellipsis.</summary>
    public void ShowName(string name)
    {
        _name = name;
        FitNameRow();
    }

    /// <summary>
    /// A battle that leaves out the flag and has no name to show (a new player's first battles) shows no empty line for them; one
    /// that shows the flag names a ruler without a name by their title, never by an empty box.
    /// </summary>
    public void FitNameRow()
    {
        var shown = _name.Length == 0 && CountryFlag.Node.Active ? UnnamedTitle : _name;
        Name.Text = shown;
        for (var kept = shown.Length - 1; kept > 0 && Name.Fault is not null; kept--)
        {
            Name.Text = shown[..kept].TrimEnd() + "…";
        }

        NameRow.Active = CountryFlag.Node.Active || (Name.Active && Name.Text.Length > 0);
    }

    public void ShowHealth(float current, float max) => (Health.Fraction, Health.Text) = (current / (max + 0.0001f), $"{(int)current}");

    /// <summary>Shows what is left of the might that the player brought.</summary>
    public void ShowStrength(int might, float spent)
    {
        var left = MathF.Max(0f, might - spent);
        (Strength.Fraction, Strength.Text) = (left / Maths.Clamp(might, 0.001f, 999999f), $"{(int)left}");
    }
}

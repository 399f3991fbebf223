namespace Stonecrown.Game;

/// <summary>The popup that unlocks a unit.</summary>
/// <remarks>Not built yet.</remarks>
public sealed partial class UnitPurchaseManager : Component
{
    private static readonly PerGame<Action<int>?> Confirmed = new();

    public static ref Action<int>? onButtonClickDelegate => ref Confirmed.Value;

    public int Index { get; set; }

    public Image sprIcon { get; set; } = null!;

    public Label Header { get; set; } = null!;

    public Label Description { get; set; } = null!;

    public Label Goldcost { get; set; } = null!;

    public Label btnConfirm { get; set; } = null!;
}

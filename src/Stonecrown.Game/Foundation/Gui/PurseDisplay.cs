namespace Stonecrown.Game;

/// <summary>The trimmings of a resource bar: its cap, and an icon that swells while the amount counts up.</summary>
public sealed class PurseDisplay(eCommodityType commodity, Widget icon, Label cap) : Component
{
    private const float Swell = 1.15f;

    private int? _shownCap;

    protected override void OnFrame()
    {
        var stats = Stats.Instance;
        var (isRising, limit) = commodity switch
        {
            eCommodityType.STONE => (stats.Stone < stats.TargetStone, stats.MaxStorageStone),
            eCommodityType.GOLD => (stats.Gold < stats.TargetGold, stats.MaxStorageGold),
            _ => (stats.Mana < stats.TargetMana, stats.MaxStorageMana),
        };
        icon.Zoom = Maths.Approach(icon.Zoom, isRising ? Swell : 1f, Time.Delta);
        if (limit != _shownCap)
        {
            _shownCap = limit;
            cap.Text = TextManager.Format("HUD_CAP", limit);
        }
    }
}

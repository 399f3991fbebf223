using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Game.Player.State;

/// <summary>One resource's bar on the HUD.</summary>
/// <param name="bar">Filled by the share of the storage that is used.</param>
/// <param name="amount">The number.</param>
/// <param name="fullMarker">Shown while the storage is full.</param>
/// <param name="icon">Swells while the number rises; flying resources land on it.</param>
public sealed class StockGauge(ProgressBar bar, Label amount, Node fullMarker, Widget icon)
{
    private const float PulseScale = 1.1f;
    private const float SettleRate = 0.6f;

    private int _lastAmount = int.MaxValue;

    public ProgressBar Bar => bar;

    public Widget Icon => icon;

    public Label? Cap { get; init; }

    internal void Show(float held, int capacity)
    {
        bar.Fraction = held / capacity;
        amount.Text = PreHelpers.GetCommodityString((int)held, 99999, 1);
        Cap?.Text = TextManager.Format("HUD_CAP", capacity);
        fullMarker.Active = held + 0.5f > capacity;
        if ((int)held > _lastAmount)
        {
            icon.Zoom = PulseScale;
        }

        _lastAmount = (int)held;
    }

    internal void Settle(float seconds) => icon.Zoom = Maths.Approach(icon.Zoom, 1f, SettleRate * seconds);
}

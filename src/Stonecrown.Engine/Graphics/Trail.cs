namespace Stonecrown.Engine;

/// <summary>A line that starts at its node and runs back through where the node has been for the last <paramref name="seconds"/>.</summary>
public sealed class Trail(float seconds) : LineView
{
    private readonly List<float> _laidAt = [];

    protected override void OnLateFrame()
    {
        if (Points.Count == 0 || Points[0] != Node.Position)
        {
            Points.Insert(0, Node.Position);
            _laidAt.Insert(0, Time.Now);
        }

        while (Points.Count > 0 && Time.Now - _laidAt[^1] > seconds)
        {
            Points.RemoveAt(Points.Count - 1);
            _laidAt.RemoveAt(_laidAt.Count - 1);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Points.Clear();
        _laidAt.Clear();
    }
}

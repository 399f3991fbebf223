using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Tutorial.Cutscenes;

/// <summary>A cutscene's flying camera. It knows its flights by name and plays one from its start whenever asked.</summary>
public sealed class CutsceneRig : Component
{
    private (CameraPath Path, float Seconds)? _flight;
    private float _flown;

    /// <summary>Each flight's path, in world space, and how long it takes.</summary>
    public IReadOnlyDictionary<string, (CameraPath Path, float Seconds)> Flights { get; init; } = new Dictionary<string, (CameraPath, float)>();

    /// <summary>The flight that plays, or the last one played; empty before the first.</summary>
    public string State { get; private set; } = "";

    public bool HasLanded => _flight is not { } flight || _flown >= flight.Seconds;

    public void Play(string flight)
    {
        if (!Flights.TryGetValue(flight, out var found))
        {
            Log.Warning($"CutsceneRig: no flight called {flight}");
            return;
        }

        (_flight, _flown, State) = (found, 0f, flight);
        Place();
    }

    protected override void OnLateFrame()
    {
        if (_flight is not null)
        {
            _flown += Time.Delta;
            Place();
        }
    }

    private void Place()
    {
        var (path, seconds) = _flight!.Value;
        (Node.Position, Node.Rotation) = path.At(Ease.Smooth.Apply(Maths.Fraction(0f, seconds, _flown)));
    }
}

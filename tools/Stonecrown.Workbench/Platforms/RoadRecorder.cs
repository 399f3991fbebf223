using Stonecrown.Engine.Core;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Scenes;
using Stonecrown.Testing;

namespace Stonecrown.Workbench.Platforms;

/// <summary>
/// Watches a windowless playthrough frame by frame and writes down every press of the pointer, so that a real window can
/// be played the same way from outside. A leg begins when a scene is first shown, as the executable logs it, and at each
/// line of the log that holds one of the milestones: the moments in a scene that wait on the game rather than on time.
/// </summary>
internal sealed class RoadRecorder((int Width, int Height) size, params string[] milestones) : Journeys.IViewer
{
    private string _scene = "";
    private int _linesSeen;
    private double _legBegan;
    private (double At, Vector2 Where)? _down;

    public List<Leg> Legs { get; } = [];

    /// <summary>The playthrough's log, which is made with it.</summary>
    public TestLog? Log { get; set; }

    public void Show(World world)
    {
        if (Scene.Current.Name != _scene)
        {
            _scene = Scene.Current.Name;
            Begin($"Showing {_scene}");
        }

        if (Log?.Lines is { } lines && lines.Count > _linesSeen)
        {
            foreach (var line in lines.Skip(_linesSeen).Where(line => milestones.Any(milestone => line.Contains(milestone, StringComparison.Ordinal))))
            {
                Begin(milestones.First(milestone => line.Contains(milestone, StringComparison.Ordinal)));
            }

            _linesSeen = lines.Count;
        }

        switch (Input.Press)
        {
            case { Phase: TouchPhase.Began } press:
                _down = (Time.RealNow, press.Position);
                break;
            case { Phase: TouchPhase.Ended or TouchPhase.Cancelled } press when _down is { } down && Legs.Count > 0:
                Legs[^1].Gestures.Add(new(down.At - _legBegan, Pixel(down.Where), Pixel(press.Position)));
                _down = null;
                break;
        }
    }

    public void Photograph(World world, string name)
    {
    }

    private void Begin(string start)
    {
        Legs.Add(new(start, []));
        _legBegan = Time.RealNow;
    }

    private (int X, int Y) Pixel(Vector2 point) => ((int)MathF.Round(point.X), (int)MathF.Round(size.Height - point.Y));
}

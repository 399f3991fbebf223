/*
 * Simulates and draws short-lived particles. Play only adds to a debt of sparks; Move launches one
 * for each whole unit owed, moves and ages them all, drops the expired ones and reports whether
 * anything is left to do. Paint then draws each survivor in a space of its own. A change of
 * activity wipes the list and the debt, so no flight resumes halfway.
 */
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Widgets.Painting;

namespace Stonecrown.Engine.Widgets.Displays;

/// <summary>Particles among the widgets. They start anywhere within this widget's rectangle and may fly beyond it.</summary>
public class Sparks(SparkStyle style) : Widget
{
    private readonly List<Spark> _sparks = [];
    private readonly Dice _dice = new(style.GetHashCode() ^ Time.Frame);
    private readonly Picture? _picture = style.Picture is { } name ? Content.Load<Picture>(name) : null;
    private bool _isEmitting;
    /// <summary>
    /// Sparks due but not yet launched. The fraction carries over: a Rate of 30 adds 0.5 in a
    /// sixtieth of a second, so one starts every second frame.
    /// </summary>
    private float _owed;

    /// <summary>Whether it plays each time it is shown.</summary>
    public bool PlaysWhenShown { get; set; }

    /// <summary>
    /// The debt counts too, because after Play the list stays empty until the next Move.
    /// </summary>
    public bool IsPlaying => _isEmitting || _owed >= 1f || _sparks.Count > 0;

    protected override float Overhang => 1000f;

    public void Play()
    {
        _owed += style.Burst;
        _isEmitting = style.Rate > 0f;
        StartMoving();
    }

    /// <summary>No more start; those in the air finish their flight.</summary>
    public void Stop() => _isEmitting = false;

    protected override void OnActivityChanged()
    {
        _sparks.Clear();
        (_owed, _isEmitting) = (0f, false);
        if (ActiveInScene && PlaysWhenShown)
        {
            Play();
        }
    }

    protected override bool Move(float seconds)
    {
        // A long frame counts as 0.1 seconds at most, which limits both the jump and the number
        // launched at once.
        seconds = MathF.Min(seconds, 0.1f);
        for (_owed += _isEmitting ? style.Rate * seconds : 0f; _owed >= 1f; _owed--)
        {
            _sparks.Add(Launch());
        }

        for (var i = 0; i < _sparks.Count; i++)
        {
            var spark = _sparks[i];
            // Exponential decay slows a spark equally however the time is cut into frames; Drag 2
            // over 0.1 seconds keeps about 82% of the speed.
            var velocity = spark.Velocity * MathF.Exp(-style.Drag * seconds) - new Vector2(0f, style.Gravity * seconds);
            // Age is the share of Life used up, not seconds.
            _sparks[i] = spark with { Position = spark.Position + velocity * seconds, Velocity = velocity, Age = spark.Age + seconds / spark.Life };
        }

        _sparks.RemoveAll(static spark => spark.Age >= 1f);
        return IsPlaying;
    }

    protected override void Paint(IPainter painter)
    {
        var state = painter.State;
        foreach (var spark in _sparks)
        {
            // Age times Life is the seconds flown, and the added 1 gives a starting angle: a Spin
            // of 90 starts at 90 degrees and reaches 180 after one second.
            var turn = spark.Spin * (1f + spark.Age * spark.Life) * Maths.ToRadians;
            // Grows over the first eighth of the life and shrinks over the last third; at Age 0.9
            // it is 0.3 of Scale.
            var swell = spark.Scale * MathF.Min(1f, spark.Age * 8f) * MathF.Min(1f, (1f - spark.Age) * 3f);
            var placement = Matrix3x2.CreateScale(swell) * Matrix3x2.CreateRotation(turn) * Matrix3x2.CreateTranslation(spark.Position);
            painter.State = state with { ToScreen = placement * state.ToScreen, Tint = state.Tint * spark.Colour };
            if (_picture is not null)
            {
                painter.Picture(_picture, Rect.Around(Vector2.Zero, new Vector2(style.Size)), Rect.Unit, PictureFit.Contain);
            }
            else
            {
                // The height swings through zero as the slip turns, so it seems to tumble.
                var (x, y) = (style.Size * 0.5f, style.Size * 0.3f * MathF.Cos(turn * 3f));
                painter.Polygon([new(-x, -y), new(x, -y), new(x, y), new(-x, y)], Colour.White);
            }
        }

        painter.State = state;
    }

    private Spark Launch()
    {
        var heading = _dice.Between(-0.5f, 0.5f) * style.Spread;
        return new Spark(
            Size * new Vector2(_dice.Fraction(), _dice.Fraction()),
            new Vector2(Maths.SinDegrees(heading), Maths.CosDegrees(heading)) * (style.Speed * _dice.Between(0.35f, 1f)),
            Age: 0f,
            Life: style.Seconds * _dice.Between(0.7f, 1f),
            Scale: _dice.Between(0.55f, 1f),
            Spin: style.Spin * _dice.Between(-1f, 1f),
            _dice.Pick(style.Colours));
    }

    private readonly record struct Spark(Vector2 Position, Vector2 Velocity, float Age, float Life, float Scale, float Spin, Colour Colour);
}

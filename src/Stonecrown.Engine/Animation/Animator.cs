using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimationGraph"/> on its node and the joints below. Disabling it holds the pose; hiding the
/// node sends it back to the first state, so a panel's entrance plays every time it is shown.
/// </summary>
public sealed class Animator(AnimationGraph graph) : Component, IAnimated
{
    private readonly Dictionary<string, float> _parameters = [];
    private readonly List<string> _triggers = [];
    private AnimationState _state = graph.First;
    private Pose? _pose;
    private float _seconds;
    private float _fadeSeconds;
    private float _fadeLeft;
    private bool _rulesNeedChecking = true;
    private bool _isSettled;

    /// <summary>Playback passed one of the clip's cues.</summary>
    public event Action<string>? Cued;

    public AnimationGraph Graph { get; } = graph;

    public float Speed { get; set; } = 1f;

    /// <summary>Keeps playing while the game's time stands still.</summary>
    public bool UsesRealTime { get; init; }

    public string State => _state.Name;

    /// <summary>How many times the clip's length has played since the state began. It goes on rising past 1.</summary>
    public float Progress => _state.Clip.Seconds > 0f ? _seconds / _state.Clip.Seconds : 1f;

    /// <summary>Switches to a state; asking for the one that is playing changes nothing.</summary>
    public void Play(string state, float fade = 0f)
    {
        if (state != State)
        {
            Enter(Graph.Require(state), fade);
        }
    }

    /// <summary>Plays a state from a fraction of its length, even the one that is playing.</summary>
    public void PlayFrom(string state, float progress, float fade = 0f)
    {
        Enter(Graph.Require(state), fade);
        _seconds = progress * _state.Clip.Seconds;
    }

    public void Set(string parameter, bool value) => Set(parameter, value ? 1f : 0f);

    public void Set(string parameter, float value)
    {
        _rulesNeedChecking |= GetFloat(parameter) != value;
        _parameters[parameter] = value;
    }

    /// <summary>Sets a bool parameter for one look at the rules.</summary>
    public void Trigger(string parameter)
    {
        Set(parameter, true);
        _triggers.Add(parameter);
    }

    public bool GetBool(string parameter) => GetFloat(parameter) != 0f;

    public int GetInt(string parameter) => (int)GetFloat(parameter);

    public float GetFloat(string parameter) => _parameters.TryGetValue(parameter, out var value) ? value : 0f;

    /// <summary>Moves playback on by hand and poses the joints; with 0 it only poses them.</summary>
    public void Advance(float seconds)
    {
        FollowRules();
        var (state, before) = (_state, _seconds);
        _seconds += seconds * Speed;
        _fadeLeft = MathF.Max(_fadeLeft - seconds, 0f);
        _rulesNeedChecking |= HasPassed(state.Clip, state.Clip.Seconds, before, _seconds, inclusive: true);
        StrikePose();
        RaiseCues(state.Clip, before, _seconds);
    }

    void IAnimated.Animate(float delta, float realDelta) => Advance(UsesRealTime ? realDelta : delta);

    protected override void OnEnable() => AnimationSystem.Members.Add(this);

    protected override void OnDisable()
    {
        AnimationSystem.Members.Remove(this);
        if (!Node.ActiveInScene)
        {
            _parameters.Clear();
            Enter(Graph.First, fade: 0f);
        }
    }

    private static bool HasPassed(Clip clip, float mark, float before, float after, bool inclusive)
    {
        if (clip.Loops && before > mark)
        {
            mark += MathF.Ceiling((before - mark) / clip.Seconds) * clip.Seconds;
        }

        return before <= mark && (inclusive ? mark <= after : mark < after);
    }

    private void Enter(AnimationState state, float fade)
    {
        _pose?.BeginFade();
        _state = state;
        _seconds = 0f;
        _fadeSeconds = _fadeLeft = _pose is null ? 0f : fade;
        _rulesNeedChecking = true;
        _isSettled = false;
    }

    private void FollowRules()
    {
        if (!_rulesNeedChecking)
        {
            return;
        }

        _rulesNeedChecking = false;
        if (Graph.RuleFor(this, _state, atEnd: Progress >= 1f) is { } rule)
        {
            Enter(rule.To, rule.Fade);
        }

        foreach (var trigger in _triggers)
        {
            Set(trigger, false);
        }

        _triggers.Clear();
    }

    private void StrikePose()
    {
        if (_isSettled && Speed >= 0f)
        {
            return;
        }

        var clip = _state.Clip;
        _isSettled = !clip.Loops && _seconds >= clip.Seconds && _fadeLeft == 0f;
        _pose ??= new Pose(Node, Graph);
        _pose.Apply(_state, clip.Loops ? Maths.Wrap(_seconds, clip.Seconds) : _seconds, _fadeLeft > 0f ? 1f - _fadeLeft / _fadeSeconds : 1f);
    }

    private void RaiseCues(Clip clip, float before, float after)
    {
        foreach (var (time, name) in clip.Cues)
        {
            if (HasPassed(clip, time, before, after, inclusive: false))
            {
                Cued?.Invoke(name);
            }
        }
    }
}

namespace Stonecrown.Engine.Animation;

/// <summary>
/// Named states and the rules that lead between them; the first state is where an animator starts. It is written once,
/// before any animator uses it, and then shared. Rules are tried in the order written.
/// </summary>
public sealed class AnimationGraph
{
    private const float DefaultFade = 0.12f;

    private readonly List<AnimationState> _states = [];
    private readonly List<AnimationRule> _rules = [];
    private readonly List<(string Joint, Channel Channel)> _slots = [];

    public IEnumerable<(string Name, Clip Clip)> States => _states.Select(state => (state.Name, state.Clip));

    internal AnimationState First => _states[0];

    /// <summary>Every joint and channel that any state keys.</summary>
    internal IReadOnlyList<(string Joint, Channel Channel)> Slots => _slots;

    /// <summary>A graph that only plays one clip.</summary>
    public static AnimationGraph Of(Clip clip) => new AnimationGraph().State("Default", clip);

    public AnimationGraph State(string name, Clip clip)
    {
        var slots = clip.Tracks.Select(track => SlotOf(track.Joint, track.Channel)).ToList();
        var curves = new Curve?[_slots.Count];
        for (var i = 0; i < slots.Count; i++)
        {
            curves[slots[i]] = clip.Tracks[i].Curve;
        }

        _states.Add(new AnimationState(name, clip, curves));
        return this;
    }

    /// <summary>Leaves one state for another as soon as the condition on the animator's parameters holds.</summary>
    public AnimationGraph When(string from, string to, Func<Animator, bool> condition, float fade = DefaultFade) =>
        Add(new AnimationRule(Require(from), Require(to), condition, AwaitsEnd: false, fade));

    /// <summary>Enters a state from any other as soon as the condition holds.</summary>
    public AnimationGraph FromAny(string to, Func<Animator, bool> condition, float fade = DefaultFade) =>
        Add(new AnimationRule(null, Require(to), condition, AwaitsEnd: false, fade));

    /// <summary>Goes on to another state once the clip has played through.</summary>
    public AnimationGraph Then(string from, string to, Func<Animator, bool>? condition = null, float fade = DefaultFade) =>
        Add(new AnimationRule(Require(from), Require(to), condition, AwaitsEnd: true, fade));

    public bool Has(string state) => Find(state) is not null;

    internal AnimationState Require(string name) => Find(name) ?? throw new KeyNotFoundException($"There is no animation state \"{name}\".");

    internal AnimationRule? RuleFor(Animator animator, AnimationState state, bool atEnd)
    {
        foreach (var rule in _rules)
        {
            var applies = rule.From is null ? rule.To != state : rule.From == state;
            if (applies && (atEnd || !rule.AwaitsEnd) && rule.Condition?.Invoke(animator) != false)
            {
                return rule;
            }
        }

        return null;
    }

    private AnimationState? Find(string name)
    {
        foreach (var state in _states)
        {
            if (state.Name == name)
            {
                return state;
            }
        }

        return null;
    }

    private AnimationGraph Add(AnimationRule rule)
    {
        _rules.Add(rule);
        return this;
    }

    private int SlotOf(string joint, Channel channel)
    {
        if (!_slots.Contains((joint, channel)))
        {
            _slots.Add((joint, channel));
        }

        return _slots.IndexOf((joint, channel));
    }
}

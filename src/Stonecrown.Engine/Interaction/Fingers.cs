/*
 * Tracks touches in two parallel lists, where one index holds a touch and the source that reported
 * it, so both must grow and shrink together. BeginFrame ages last frame's touches and has to run
 * before Put, Move and Lift record the new ones. A lifted touch stays listed until the next
 * BeginFrame, so that readers see it end.
 */
namespace Stonecrown.Engine.Interaction;

/// <summary>The frame's touches. Each gets the lowest free id, whatever its source calls it.</summary>
internal sealed class Fingers
{
    private readonly List<Touch> _touches = [];
    private readonly List<long> _sources = [];
    private bool _firstIsPress;

    public IReadOnlyList<Touch> Touches => _touches;

    /// <summary>A finger that stays behind when the first is lifted doesn't take its place: it never began a press.</summary>
    public Touch? Press => _firstIsPress ? _touches[0] : null;

    public void BeginFrame()
    {
        for (var i = _touches.Count - 1; i >= 0; i--)
        {
            if (_touches[i].IsDown)
            {
                _touches[i] = _touches[i] with { Phase = TouchPhase.Stationary, Delta = default };
            }
            else
            {
                _touches.RemoveAt(i);
                _sources.RemoveAt(i);
                // Removing index 0 promotes the next finger, which must not inherit the press.
                _firstIsPress &= i > 0;
            }
        }
    }

    public void Put(long source, Vector2 position, bool isGesture = false)
    {
        if (!_sources.Contains(source))
        {
            // Only an empty list starts a press, so even a finger lifted this frame still blocks
            // it.
            _firstIsPress |= _touches.Count == 0 && !isGesture;
            _touches.Add(new Touch(FreeId(), TouchPhase.Began, position, IsGesture: isGesture));
            _sources.Add(source);
        }
    }

    public void Move(long source, Vector2 position)
    {
        if (_sources.IndexOf(source) is >= 0 and var index && _touches[index] is var touch && touch.Position != position)
        {
            // Delta adds up: moves of 3 and 4 pixels in one frame give 7.
            _touches[index] = touch with { Phase = TouchPhase.Moved, Position = position, Delta = touch.Delta + position - touch.Position };
        }
    }

    public void Lift(long source, TouchPhase phase = TouchPhase.Ended)
    {
        if (_sources.IndexOf(source) is >= 0 and var index)
        {
            _touches[index] = _touches[index] with { Phase = phase };
        }
    }

    public void CancelAll()
    {
        foreach (var source in _sources)
        {
            Lift(source, TouchPhase.Cancelled);
        }
    }

    /// <summary>
    /// One more candidate than there are touches leaves at least one free: with ids 0 and 2 taken,
    /// 0 to 2 are tried and 1 is chosen.
    /// </summary>
    private int FreeId() => Enumerable.Range(0, _touches.Count + 1).First(id => !_touches.Exists(touch => touch.FingerId == id));
}

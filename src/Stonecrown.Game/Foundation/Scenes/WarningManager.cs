using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Text;

namespace Stonecrown.Game.Foundation.Scenes;

/// <summary>A banner that leaves by itself after a moment, or when it is tapped.</summary>
public sealed class WarningManager : Component
{
    public const float OutroSeconds = 1.5f;

    private const float ShownSeconds = 3f;

    private float timeActive;
    private bool update;

    /// <summary>Its animator has the flag "outro".</summary>
    public Node container { get; set; } = null!;

    public Label Message { get; set; } = null!;

    private Animator _anim => container.Require<Animator>();

    /// <summary>A warning that comes while the last one is leaving gets its full time.</summary>
    public void Setup(string message)
    {
        StopRoutines();
        container.Active = false;
        (timeActive, update, Message.Text, container.Active) = (0f, true, message, true);
        _anim.Set("outro", false);
    }

    public void OnButtonBackground()
    {
        if (update)
        {
            update = false;
            Run(DelayExit());
        }
    }

    protected override void OnFrame()
    {
        if (update && (timeActive += Time.Delta) > ShownSeconds)
        {
            OnButtonBackground();
        }
    }

    /// <summary>A banner whose screen has closed must not be waiting there when it opens again.</summary>
    protected override void OnDisable() => update = container.Active = false;

    private IEnumerator<Wait> DelayExit()
    {
        _anim.Set("outro", true);
        yield return Wait.Seconds(OutroSeconds);
        _anim.Set("outro", false);
        container.Active = false;
    }
}

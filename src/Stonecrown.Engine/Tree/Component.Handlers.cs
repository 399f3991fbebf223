namespace Stonecrown.Engine.Tree;

public abstract partial class Component
{
    internal void RunFrame() => OnFrame();

    internal void RunLateFrame() => OnLateFrame();

    internal void RunPhysicsStep() => OnPhysicsStep();

    internal void NotifyFocus(bool focused) => OnFocus(focused);

    internal void NotifyPause(bool paused) => OnPause(paused);

    internal void NotifyQuit() => OnQuit();

    /// <summary>Once, as the node first becomes active, even when the component is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first frame, so fields set just after spawning are seen here.</summary>
    protected virtual void OnStart() { }

    /// <summary>Every <see cref="Time.PhysicsStep"/> of game time, before the frame handlers.</summary>
    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    /// <summary>After every frame handler, routine and animator.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The window gained or lost focus. The game goes on either way.</summary>
    protected virtual void OnFocus(bool focused) { }

    /// <summary>The process is about to stand still, or has just been standing still.</summary>
    protected virtual void OnPause(bool paused) { }

    /// <summary>The game is closing; nothing has been disabled yet.</summary>
    protected virtual void OnQuit() { }
}

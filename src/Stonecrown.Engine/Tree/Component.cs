using Stonecrown.Engine.Core;

namespace Stonecrown.Engine.Tree;

/// <summary>
/// A behaviour on a node. Its life: <see cref="OnCreate"/> when the node is first active, <see cref="OnEnable"/>,
/// <see cref="OnStart"/> before its first frame, the frame handlers, <see cref="OnDisable"/>, <see cref="OnDestroy"/>.
/// </summary>
public abstract partial class Component : SceneObject
{
    private bool _isStarted;
    private bool _isEnding;
    private bool _nodeWasActive;

    public Node Node { get; private set; } = null!;

    /// <summary>Among components that become active together, lower orders are created and started first.</summary>
    public int Order { get; init; }

    /// <summary>A disabled component gets no frames, but its routines and timers go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (IsCreated)
            {
                Refresh();
            }
        }
    } = true;

    /// <summary>Enabled, on a node that is active in the scene.</summary>
    public bool IsRunning { get; private set; }

    internal bool IsCreated { get; private set; }

    private bool ShouldRun => Enabled && !_isEnding && Node.ActiveInScene;

    public sealed override void DestroyNow()
    {
        End();
        Node.Remove(this);
    }

    public override string ToString() => $"{GetType().Name} on {Node?.Path}";

    internal void AttachTo(Node node) => Node = Node is null ? node : throw new InvalidOperationException($"{this} is attached already.");

    /// <summary>Runs whichever handlers the node's and the component's switches now call for. Handlers may flip them again.</summary>
    internal void Refresh()
    {
        if (!IsCreated && !_isEnding && Node.ActiveInScene)
        {
            Create();
        }

        if (_nodeWasActive && !Node.ActiveInScene)
        {
            StopRoutines();
        }

        _nodeWasActive = Node.ActiveInScene;
        if (IsCreated && IsRunning != ShouldRun)
        {
            IsRunning = !IsRunning;
            Enlist();
            Guard(IsRunning ? static self => self.OnEnable() : static self => self.OnDisable());
        }
    }

    internal void Start()
    {
        if (IsRunning && !_isStarted)
        {
            _isStarted = true;
            Enlist();
            Guard(static self => self.OnStart());
        }
    }

    internal void End()
    {
        if (_isEnding)
        {
            return;
        }

        _isEnding = true;
        if (IsCreated)
        {
            Refresh();
            Guard(static self => self.OnDestroy());
        }

        IsDestroyed = true;
    }

    private void Create()
    {
        if (!Singletons.TryPublish(this))
        {
            // A persistent service that is already running keeps its place; the newcomer never wakes.
            Node.DestroyNow();
            return;
        }

        IsCreated = true;
        Guard(static self => self.OnCreate());
    }

    private void Enlist()
    {
        var world = World.Current;
        if (!_isStarted)
        {
            world.QueueStart(this);
            return;
        }

        var handlers = FrameHandlers.Of(GetType());
        Enlist(world.FrameHandlers, handlers.Frame);
        Enlist(world.LateFrameHandlers, handlers.LateFrame);
        Enlist(world.PhysicsHandlers, handlers.PhysicsStep);
    }

    private void Enlist(Roster<Component> roster, bool hasHandler)
    {
        if (hasHandler && IsRunning)
        {
            roster.Add(this);
        }
        else if (hasHandler)
        {
            roster.Remove(this);
        }
    }

    private void Guard(Action<Component> handler)
    {
        try
        {
            handler(this);
        }
        catch (Exception exception)
        {
            World.Current.Report(exception, this);
        }
    }
}

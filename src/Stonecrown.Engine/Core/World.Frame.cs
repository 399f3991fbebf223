/*
 * Runs the world's frame in a fixed order: clock, posted work, input, physics, frame handlers,
 * animation, late handlers, destruction, then the closing phase. Components, systems and routines
 * take turns within it, and faults in handlers and systems are reported so that the rest still
 * run. Starts and destructions wait in queues that are emptied at set points, so objects do not
 * come or go in the middle of a handler.
 */
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Engine.Core;

public sealed partial class World
{
    /// <summary>Game frames run at 60 a second whatever the display does, because some rules count frames.</summary>
    public const float FrameSeconds = 1f / 60f;

    private readonly List<IWorldSystem> _systems = [];
    private readonly Queue<Component> _unstarted = new();
    private readonly Queue<SceneObject> _doomed = new();
    /// <summary>
    /// Game time that physics has not yet worked through, carried from frame to frame.
    /// </summary>
    private double _physicsDebt;

    internal TimeState Time { get; } = new();

    internal RoutineScheduler Routines { get; } = new();

    internal Roster<Component> FrameHandlers { get; } = new();

    internal Roster<Component> LateFrameHandlers { get; } = new();

    internal Roster<Component> PhysicsHandlers { get; } = new();

    /// <summary>The world's one <typeparamref name="T"/>, made on first use and run every frame from then on.</summary>
    public T System<T>() where T : class, IWorldSystem, new()
    {
        if (FindService<T>() is not { } system)
        {
            Provide(system = new T());
            _systems.Add(system);
        }

        return system;
    }

    /// <summary>Runs one frame that lasts <paramref name="realSeconds"/>.</summary>
    public void Step(float realSeconds = FrameSeconds)
    {
        // While a world apart is open it takes the whole frame, so this world's clock and physics
        // debt stay as they were.
        if (StepApart(realSeconds))
        {
            return;
        }

        MakeCurrent();
        Time.BeginFrame(realSeconds);
        // Work that is waited for here may post its results, which then run in this same frame.
        AwaitBackgroundWork();
        RunPosted();
        RunSystems(FramePhase.Begin);
        StartNewcomers();
        RunSystems(FramePhase.Input);
        RunPhysicsSteps();
        RunSystems(FramePhase.Pointer);
        Call(FrameHandlers, static component => component.RunFrame());
        Routines.Resume(WaitPhase.Frame);
        RunSystems(FramePhase.Animation);
        Call(LateFrameHandlers, static component => component.RunLateFrame());
        StartNewcomers();
        Routines.Resume(WaitPhase.EndOfFrame);
        // Doomed objects last through the frame's handlers and routines, but are gone before the
        // End phase.
        DestroyDoomed();
        RunSystems(FramePhase.End);
    }

    internal void QueueStart(Component component) => _unstarted.Enqueue(component);

    internal void QueueDestruction(SceneObject doomed) => _doomed.Enqueue(doomed);

    internal void StartNewcomers()
    {
        // A component queued by another's start is started in the same pass.
        while (_unstarted.TryDequeue(out var component))
        {
            component.Start();
        }
    }

    /// <summary>
    /// At 60 frames a second and normal scale, the first frame owes 0.0167 and takes no step; the
    /// second owes 0.0333, takes one step and carries 0.0133. Six frames make five steps.
    /// </summary>
    private void RunPhysicsSteps()
    {
        // The margin keeps rounding from slipping a step that is due exactly now into the next frame.
        for (_physicsDebt += Time.Delta; _physicsDebt >= Engine.Core.Time.PhysicsStep - 1e-6; _physicsDebt -= Engine.Core.Time.PhysicsStep)
        {
            // Game code that reads the frame's delta gets the step's length while this is set.
            Time.InPhysicsStep = true;
            Call(PhysicsHandlers, static component => component.RunPhysicsStep());
            RunSystems(FramePhase.PhysicsStep);
            Routines.Resume(WaitPhase.PhysicsStep);
            Time.InPhysicsStep = false;
        }
    }

    private void Call(Roster<Component> handlers, Action<Component> handler)
    {
        // Newcomers start before each round, so those whose start comes due here precede the
        // handlers.
        StartNewcomers();
        foreach (var component in handlers)
        {
            try
            {
                handler(component);
            }
            catch (Exception exception)
            {
                Report(exception, component);
            }
        }
    }

    private void RunSystems(FramePhase phase)
    {
        // Walked by index because a system may be made while another runs; it then joins this same
        // phase.
        for (var i = 0; i < _systems.Count; i++)
        {
            try
            {
                _systems[i].Run(phase);
            }
            catch (Exception exception)
            {
                Report(exception, _systems[i]);
            }
        }
    }

    private void DestroyDoomed()
    {
        while (_doomed.TryDequeue(out var doomed))
        {
            doomed.DestroyNow();
        }
    }
}

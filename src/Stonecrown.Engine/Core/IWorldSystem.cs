namespace Stonecrown.Engine.Core;

/// <summary>A part of the engine that works on the whole world each frame. See <see cref="World.System{T}"/>.</summary>
public interface IWorldSystem
{
    void Run(FramePhase phase);
}

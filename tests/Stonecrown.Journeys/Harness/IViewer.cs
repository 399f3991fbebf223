using Stonecrown.Engine.Core;

namespace Stonecrown.Journeys;

/// <summary>A window onto a playthrough. Journeys run exactly the same without one.</summary>
public interface IViewer
{
    /// <summary>The world has run another frame.</summary>
    void Show(World world);

    void Photograph(World world, string name);
}

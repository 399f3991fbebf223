using Stonecrown.Engine.Collision;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Kingdom.Buildings;

namespace Stonecrown.Game.Foundation.Cameras.Rigs;

/// <summary>
/// Sees through the buildings that stand between the camera and its own point, so that what the camera looks at stays in
/// sight: each one that the line of sight meets fades to half, and they come back together once the line is clear.
/// </summary>
public sealed class RayTarget : Component
{
    private const string MovingPadName = "MovingPad";

    private readonly List<BuildingSelector> fadedBuildings = [];

    public Node cameraTransform { get; set; } = null!;

    public bool isActive { get; set; }

    protected override void OnFrame()
    {
        if (!isActive)
        {
            UnfadeAll();
            return;
        }

        // Only up to its own point: what stands behind it hides nothing.
        var sight = Node.Position - cameraTransform.Position;
        var hit = Physics.Cast(new Ray(cameraTransform.Position, sight.Normalized), sight.Length(), ~Layers.Mask(Layers.ConstructionCollidable));
        if (hit is not { } seen || seen.Node.Name == MovingPadName)
        {
            UnfadeAll();
        }
        else if (seen.Node.GetAbove<BuildingSelector>() is { } building && !fadedBuildings.Contains(building))
        {
            building.TriggerMaterialFadeOut(true);
            fadedBuildings.Add(building);
        }
    }

    protected override void OnDisable()
    {
        UnfadeAll();
        isActive = false;
    }

    private void UnfadeAll()
    {
        foreach (var building in fadedBuildings)
        {
            building.Alive()?.TriggerMaterialFadeOut(false);
        }

        fadedBuildings.Clear();
    }
}

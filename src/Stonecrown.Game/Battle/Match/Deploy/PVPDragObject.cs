using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Battle.Match.Deploy;

/// <summary>The pad that carries a ghost under the pointer, from square to square. It is shown only during a placement.</summary>
public sealed class PVPDragObject : Component
{
    private const float _gridSize = 2f;
    private const int _numGrids = 64;

    private static readonly PerGame<Action<bool>?> Dragged = new();

    private bool _isDragActive;

    /// <summary>A drag starts or ends.</summary>
    public static event Action<bool>? MovingPadEvent
    {
        add => Dragged.Value += value;
        remove => Dragged.Value -= value;
    }

    /// <summary>Outside every area, so a ghost that never found the ground cannot be placed.</summary>
    public static Vector3 Home => new(64f, 0f, 35f);

    public static Vector3 Snap(Vector3 point) => new(Snap(point.X), 0f, Snap(point.Z));

    public void SetDragActive()
    {
        _isDragActive = true;
        Dragged.Value?.Invoke(true);
        FollowPointer();
    }

    protected override void OnFrame()
    {
        if (Input.PointerIsDown)
        {
            FollowPointer();
        }
        else
        {
            EndDrag();
        }
    }

    protected override void OnDisable() => EndDrag();

    private static float Snap(float coordinate) => Maths.Clamp(coordinate - coordinate % _gridSize, _gridSize, _gridSize * (_numGrids - 1));

    private void FollowPointer()
    {
        if (_isDragActive && Camera.Main?.ScreenToRay(Input.Pointer).AtHeight(0f) is { } ground)
        {
            Node.Position = Snap(ground);
        }
    }

    /// <summary>The unit lands where its ghost was last seen.</summary>
    private void EndDrag()
    {
        if (_isDragActive)
        {
            _isDragActive = false;
            Dragged.Value?.Invoke(false);
            Node.Position = Home;
        }
    }
}

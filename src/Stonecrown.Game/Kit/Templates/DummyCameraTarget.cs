using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Framework;

namespace Stonecrown.Game.Kit.Templates;

/// <summary>The kit's camera target, moved on the ground by the same two axes as its character, a fixed step a frame.</summary>
public sealed class DummyCameraTarget : ORVBehaviour
{
    private bool _isMoveRequired;
    private float _currentHorizontal;
    private float _currentVertical;

    /// <summary>The height that it keeps.</summary>
    public float _yPos { get; set; }

    public float _speed { get; set; } = 10f;

    public Node _thisTransform => Node;

    public void OnMoveLeftRightEvent(float value) => (_currentHorizontal, _isMoveRequired) = (value, true);

    public void OnMoveForwardBackEvent(float value) => (_currentVertical, _isMoveRequired) = (value, true);

    public void Move()
    {
        if (Node.Position.Y != _yPos)
        {
            Node.Position = Node.Position with { Y = _yPos };
        }
    }

    /// <summary>The kit moved it by a whole step each frame, however long the frame.</summary>
    public void MoveTarget()
    {
        if (_isMoveRequired)
        {
            var stick = new Vector2(_currentHorizontal, _currentVertical);
            var n = stick.Normalized;
            Node.Position += new Vector3(n.X * _speed, 0f, n.Y * _speed);
        }

        _isMoveRequired = false;
    }

    protected override void OnEnable()
    {
        if (!WorldsApart.IsInOne)
        {
            Log.Warning("DummyCameraTarget: the kit's template runs only in a world apart.");
            Enabled = false;
            return;
        }

        Node.Position = Node.Position with { Y = _yPos };
        _isMoveRequired = false;
    }

    protected override void OnFrame() => MoveTarget();
}

namespace Stonecrown.Game;

/// <summary>Bobs a pointer back and forth along the way it points.</summary>
public sealed class PulseArrow : Component
{
    public void Setup(Vector3 newPos, bool bRandomiseRotation, bool a_bUseLocalPos)
    {
    }
}

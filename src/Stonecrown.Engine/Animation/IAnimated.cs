namespace Stonecrown.Engine.Animation;

/// <summary>Moves on by itself between the frame handlers and the late frame handlers.</summary>
internal interface IAnimated
{
    void Animate(float delta, float realDelta);
}

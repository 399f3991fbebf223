using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Foundation.Scenes;

/// <summary>A black cover whose animator has the state "FadeOut".</summary>
public sealed class BlackScreen : Component
{
    public void Play() => Node.Require<Animator>().Play("FadeOut");

    public void Disable() => Node.Active = false;
}

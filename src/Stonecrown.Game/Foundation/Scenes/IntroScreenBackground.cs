using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Displays;

namespace Stonecrown.Game.Foundation.Scenes;

/// <summary>Gives the image that it is on the splash picture nearest to the screen's shape.</summary>
public sealed class IntroScreenBackground : Component
{
    public required Picture m_splash_19_5x9 { get; init; }

    public required Picture m_splash_16x9 { get; init; }

    public required Picture m_splash_3x2 { get; init; }

    public required Picture m_splash_4x3 { get; init; }

    protected override void OnCreate() => ((Image)Node).Picture = (Screen.Height / Screen.Width) switch
    {
        < 0.5f => m_splash_19_5x9,
        < 0.6f => m_splash_16x9,
        < 0.7f => m_splash_3x2,
        _ => m_splash_4x3,
    };
}

/*
 * A warning banner's life is timed here, with and without a tap, after an earlier message has
 * nearly run out, so the second message must get its full time.
 */
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Scenes.Pieces;
using Stonecrown.Testing;

namespace Stonecrown.Scenes.Tests;

public sealed class WarningBannerTests
{
    [Theory]
    [InlineData(false, 4.5f)]
    [InlineData(true, 1.5f)]
    public void ABannerLeavesByItselfOrSoonerWhenTapped(bool isTapped, float seconds)
    {
        using var game = new TestWorld(GameContent.Catalogue);
        var warning = new WarningManager();
        Scene.Add(new WarningBanner(warning));
        warning.Setup("An earlier one, already leaving");
        game.Run(4f);

        warning.Setup("Not yet");
        game.Run(0.05f);
        if (isTapped)
        {
            ((Button)warning.container).Press();
        }

        game.Run(0.3f);
        Assert.Equal(isTapped, ((Button)warning.container).Opacity < 1f);
        // Counted from the second Setup, the banner must still stand at 4.35 seconds and be gone
        // by 4.75, or at 1.35 and 1.75 once tapped.
        game.Run(seconds - 0.5f);
        Assert.True(warning.container.Active);
        game.Run(0.4f);
        Assert.False(warning.container.Active);
    }
}

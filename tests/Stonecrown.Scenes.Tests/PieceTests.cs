/*
 * Checks the shared interface pieces in a bare test world: that an overfull panel still fits,
 * blocks and closes, and that the texts of the sample screens are readable.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Scenes.Pieces;
using Stonecrown.Testing;

namespace Stonecrown.Scenes.Tests;

public sealed class PieceTests : IDisposable
{
    private readonly TestWorld _game = new(GameContent.Catalogue);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void EvenAnOverfullPanelFitsTheWindowBlocksTheSceneAndAnswersEscape(float width, float height)
    {
        _game.World.ScreenSize = new Vector2(width, height);
        var closed = 0;
        var panel = Scene.Add(new Panel("A title that is far too long for any ribbon", () => closed++, 980f)
        {
            Enumerable.Range(0, 12).Select(_ => new ListRow { new Label(Theme.Body, "A row") }),
        });
        _game.Run(0.5f);
        var window = new Rect(0f, 0f, width, height);
        // The close button and the title are checked beside the window itself, since they may
        // reach past its frame.
        Assert.All([panel.Window.ScreenRect.Min, panel.CloseButton.ScreenRect.Max, panel.Title.ScreenRect.Max], corner => Assert.True(window.Contains(corner)));
        Assert.Empty(Ui.UnreadableLabels());
        // Even a point one unit from the screen's corner must be covered, so the scene cannot be
        // clicked past the panel.
        Assert.True(Ui.Covers(Vector2.One));

        _game.World.Input.TapKey(Key.Escape);
        _game.Step();
        Assert.Equal(1, closed);
    }

    [Fact]
    public void EveryTextOfTheSampleScreensCanBeRead()
    {
        foreach (var exhibit in new PieceExhibits().Exhibits())
        {
            _game.World.ScreenSize = exhibit.Size;
            var sample = Scene.Add(exhibit.Build());
            Assert.Empty(Ui.UnreadableLabels());
            // Removed at once, so that the next exhibit's labels are checked without this one's on
            // screen.
            sample.DestroyNow();
        }
    }
}

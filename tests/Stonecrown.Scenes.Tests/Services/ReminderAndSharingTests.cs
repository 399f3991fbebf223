/*
 * Checks the reminders sent to a player who is away, and the sharing of a screenshot. The
 * constructor starts a base for each test, which then works through the simulated device: its
 * clock, notifications, data folder and clipboard.
 */
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Journeys;

namespace Stonecrown.Scenes.Tests;

public sealed class ReminderAndSharingTests : IDisposable
{
    private readonly Playthrough _game = new();

    public ReminderAndSharingTests() => _game.StartInBase();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void RemindersReachOnlyAPlayerWhoStaysAway()
    {
        _game.World.SetFocus(false);
        // Coming back withdraws the reminders set on leaving, so eight days in the game bring
        // none.
        _game.World.SetFocus(true);
        Pass(TimeSpan.FromDays(8));
        Assert.Empty(_game.Device.Notifications);

        _game.World.SetFocus(false);
        var nextDay = TextManager.GetText("NOTIFICATIONTYPE_NOLOGIN_SHORT");
        // With the 20 seconds that follow, this brackets the reminder between 84590 and 84610
        // seconds after leaving, about 23 and a half hours.
        Pass(TimeSpan.FromSeconds(84590));
        Assert.DoesNotContain(_game.Device.Notifications, shown => shown.Message == nextDay);
        Pass(TimeSpan.FromSeconds(20));
        Assert.Single(_game.Device.Notifications, shown => shown.Message == nextDay);
    }

    [Fact]
    public void ASharedPictureIsSavedInTheProfileAndItsLinkIsCopied()
    {
        _game.World.Provide<IScreenReader>(new CountingReader());
        var path = Path.Combine(_game.Device.DataFolder, "Shared.png");
        foreach (var shot in new byte[] { 1, 2 })
        {
            GuiManager.Instance.ShareScreenshot();
            _game.Wait(1f);
            // The second picture must replace the first under the same name, so the file holds 2
            // and not 1.
            Assert.Equal([shot], File.ReadAllBytes(path));
        }

        _game.See(path);
        Assert.Equal($"Check it out - {SettingsManager.GetSetting("TRACKER_URL")}?campaign={BackendHelper.Instance.QEXUserid}", _game.Device.Clipboard);
    }

    /// <summary>
    /// Moving the clock alone shows nothing; the steps let the game act on the new time.
    /// </summary>
    private void Pass(TimeSpan span)
    {
        _game.Clock.Advance(span);
        _game.Step(5);
    }

    /// <summary>Each picture is one pixel wider than the last, and its file holds that width.</summary>
    private sealed class CountingReader : IScreenReader
    {
        private int _taken;

        public PixelPicture Capture(Camera? only = null) => new(++_taken, 1);

        public byte[] EncodePng(PixelPicture picture) => [(byte)picture.Width];
    }
}

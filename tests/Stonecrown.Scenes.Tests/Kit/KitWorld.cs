using Stonecrown.Engine.Core;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Gui.Popups;
using Stonecrown.Game.Kit.Menus;
using Stonecrown.Testing;

namespace Stonecrown.Scenes.Tests;

/// <summary>The kit screen in a world apart of its own, as the debug panel opens it, without a kingdom behind it.</summary>
internal sealed class KitWorld : IDisposable
{
    private readonly TestDevice _machine = new();

    public KitWorld()
    {
        var setup = new WorldSetup { Clock = Clock, Logger = Log, Seed = 1, ScreenSize = new Vector2(1280f, 720f), WaitsForBackgroundWork = true };
        World = GameSession.StartApart(setup, _machine, new Uri("http://127.0.0.1:9"), "KitMenus");
        Step();
        Step(2);
    }

    public World World { get; }

    public TestClock Clock { get; } = new();

    public TestLog Log { get; } = new();

    public static MenuUnit Menu => Relay.Instance.MenuUnit!.Require<MenuUnit>();

    public static UnitProc Processor => Relay.Instance.UnitProc!.Require<UnitProc>();

    public static ShopTabs Tabs => Relay.Instance.MenuUnit!.GetAbove<ShopTabs>()!;

    public static string StatusLine => Scene.Find("StatusMsg")!.Require<Messenger>().TxtMessages.Text;

    /// <summary>Opens the shop on its creatures tab, where the training menu takes the queue.</summary>
    public void OpenCreatures()
    {
        Press("KitHud", "Shop");
        Tabs.OnCreaturesTab();
        Step();
    }

    /// <summary>Presses a button as its click would, and lets a frame pass.</summary>
    public void Press(string screen, string button)
    {
        ((Button)Scene.Find(screen)!.Descendant(button)!).Press();
        Step();
    }

    public void Step(int frames = 1) => Frames.Pass(World, Clock, Log, frames);

    public void Run(float seconds) => Step(Frames.In(seconds));

    public void Dispose()
    {
        World.Dispose();
        _machine.Dispose();
        Log.ThrowOnErrors();
    }
}

using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Kit.Menus;

/// <summary>
/// The kit's main screen: it starts the guide, holds input while one of its menus is open, and catches the training
/// processor up with time in which the game stood still.
/// </summary>
public sealed class KitScreen : Component
{
    /// <summary>A frame that is late by less than this is a hitch, not time away.</summary>
    private const double ShortestStandstill = 2;

    private const float GuideSeconds = 5f;

    private Stats _stats = null!;
    private Relay _relay = null!;
    private DateTime _lastFrame;
    private bool _isRunning;

    public GhostHelper Guide { get; set; } = null!;

    public UnitProc Processor { get; set; } = null!;

    /// <summary>The kit's windows; while one is open, the guide keeps quiet.</summary>
    public List<Widget> Menus { get; } = [];

    public void Leave() => WorldsApart.Leave();

    protected override void OnStart()
    {
        if (ApartOnly.Refuses(this))
        {
            return;
        }

        (_stats, _relay) = (Peers.Stats, Peers.Relay);
        _stats.GhostHelper = Guide.Node;
        _stats.Run(_stats.LaunchTutorial());
        Every(GuideSeconds, Guide.CheckMenuReset, firstAfter: GuideSeconds);
        (_lastFrame, _isRunning) = (Clock.UtcNow, true);
    }

    protected override void OnFrame()
    {
        if (!_isRunning)
        {
            return;
        }

        _relay.pauseInput = Menus.Exists(menu => menu.Active);
        var now = Clock.UtcNow;
        var away = (now - _lastFrame).TotalSeconds - Time.RealDelta;
        _lastFrame = now;
        if (away >= ShortestStandstill)
        {
            Processor.CatchUp((int)Math.Min(Math.Round(away), int.MaxValue), _stats.ExistingUnits);
        }
    }
}

/*
 * Listens for the three orientation events while enabled and answers each by setting the
 * horizontal offset of two lists of widgets. Both turned layouts pass through the default one
 * first, so a device turned straight from one side to the other leaves nothing shifted from
 * before.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Foundation.Events;

namespace Stonecrown.Game.Battle.Match.Hud;

/// <summary>Moves the HUD's edge pieces clear of a notch on whichever side the device has turned it to.</summary>
public sealed class PVPUIHandler : Component
{
    private const float NotchDepth = 60f;

    public IReadOnlyList<Widget> ItemsToMoveLeft { get; set; } = null!;

    public IReadOnlyList<Widget> ItemsToMoveRight { get; set; } = null!;

    /// <summary>
    /// Each read builds new delegates, but delegates for the same method on the same object compare
    /// equal, so OnDisable can name the handlers that OnEnable registered.
    /// </summary>
    private (EventIDs Id, Action Handler)[] Layouts =>
    [
        (EventIDs.IOS_ORIENTATION_LEFT, SetupLandscapeLeft),
        (EventIDs.IOS_ORIENTATION_RIGHT, SetupLandscapeRight),
        (EventIDs.IOS_ORIENTATION_DEFAULT, SetupLandscapeDefault),
    ];

    protected override void OnEnable() => Array.ForEach(Layouts, layout => EventHandlerORV.RegisterEvent(layout.Id, layout.Handler));

    protected override void OnDisable() => Array.ForEach(Layouts, layout => EventHandlerORV.UnregisterEvent(layout.Id, layout.Handler));

    private static void Shift(IEnumerable<Widget> items, float x)
    {
        foreach (var item in items)
        {
            // X is replaced, not added to, so a repeated event leaves 60 rather than 120. Widgets
            // in these lists must therefore rest at X 0; their Y is kept.
            item.Offset = item.Offset with { X = x };
        }
    }

    private void SetupLandscapeDefault() => Shift([.. ItemsToMoveLeft, .. ItemsToMoveRight], 0f);

    private void SetupLandscapeLeft()
    {
        SetupLandscapeDefault();
        Shift(ItemsToMoveLeft, NotchDepth);
    }

    private void SetupLandscapeRight()
    {
        SetupLandscapeDefault();
        Shift(ItemsToMoveRight, -NotchDepth);
    }
}

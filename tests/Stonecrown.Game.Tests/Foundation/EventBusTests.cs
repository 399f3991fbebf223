/*
 * Checks which handlers of EventHandlerORV a raise reaches, by their parameters and by when they
 * were registered. The handlers write to _heard, which starts empty because xUnit makes a new
 * instance for each test.
 */
using Stonecrown.Game.Foundation.Events;
using Stonecrown.Testing;
using static Stonecrown.Game.Foundation.Events.EventHandlerORV;

namespace Stonecrown.Game.Tests;

public sealed class EventBusTests
{
    private const EventIDs Id = EventIDs.AD_MESSAGE;

    private readonly List<string> _heard = [];

    [Fact]
    public void OnlyARaiseOfTheHandlersShapeIsHeard()
    {
        using var game = new TestWorld();
        RegisterEvent(Id, Hear);
        ExecuteEvent(Id, "with a flag", true);
        ExecuteEvent(Id);
        ExecuteEvent(Id, "plain");
        Assert.Equal(["plain"], _heard);

        // An id holds handlers of one shape at a time. Removing a handler that was not registered
        // does no harm, and once Hear is gone the id accepts the other shape.
        Assert.Throws<ArgumentException>(() => RegisterEvent(Id, HearNothing));
        UnregisterEvent(Id, HearNothing);
        UnregisterEvent(Id, Hear);
        RegisterEvent(Id, HearNothing);
        ExecuteEvent(Id);
        Assert.Equal(["plain", "nothing"], _heard);
    }

    [Fact]
    public void ARaiseCallsThoseListedWhenItBegan()
    {
        using var game = new TestWorld();
        RegisterEvent(Id, HearAndDropOne);
        RegisterEvent(Id, Hear);
        RegisterEvent(Id, Hear);
        // The first raise still reaches both Hear entries although one is removed during it; the
        // second raise reaches the one that is left.
        ExecuteEvent(Id, "first");
        ExecuteEvent(Id, "second");
        Assert.Equal(["first", "first", "second"], _heard);
    }

    private void Hear(string message) => _heard.Add(message);

    private void HearNothing() => _heard.Add("nothing");

    private void HearAndDropOne(string message)
    {
        UnregisterEvent(Id, HearAndDropOne);
        UnregisterEvent(Id, Hear);
    }
}

/*
 * Checks that the event bus delivers by event type and copes with listeners that are added during
 * a dispatch or more than once.
 */
namespace Pipblade.Game.Tests.App.Events;

public sealed class GlobalEventServiceTests
{
    [Fact]
    public void Listeners_may_come_and_go_during_a_dispatch()
    {
        var bus = new GlobalEventService();
        var heard = new List<string>();
        // The listener added here already hears the dispatch in progress, which gives the second
        // "twice". The removal then drops both copies, and this listener adds a new one in time
        // for "once".
        bus.AddListener<string>(_ => bus.AddListener<string>(heard.Add));
        bus.AddListener<string>(heard.Add);
        bus.Dispatch("twice");

        bus.RemoveListener<string>(heard.Add);
        bus.Dispatch("once");
        bus.Dispatch(42);

        Assert.Equal(["twice", "twice", "once"], heard);
    }

    [Fact]
    public void A_listener_added_twice_hears_twice_and_one_removal_takes_both()
    {
        var bus = new GlobalEventService();
        var heard = 0;
        Action<int> listener = _ => heard++;
        bus.AddListener(listener);
        bus.AddListener(listener);
        bus.Dispatch(1);
        bus.RemoveListener(listener);
        bus.Dispatch(2);

        Assert.Equal(2, heard);
    }
}

/*
 * Checks who hears a published event when subscriptions change midway and when a second bootstrap
 * appears. A GameBootstrap has to be placed before anything subscribes.
 */
using Forecourt.Game.Core.Events;

namespace Forecourt.Tests.Game.Core.Events;

public sealed class EventBusTests : GameTest
{
    private readonly GameEventId _sold = new("sold");
    private readonly List<string> _heard = [];

    /// <summary>
    /// During publish 1 the first listener drops the second and adds a late one, yet "second 1" is
    /// still heard and "late 1" is not. Publish 2 reaches the late listener added before it, but
    /// not the one it adds itself.
    /// </summary>
    [Fact]
    public void A_publish_reaches_those_who_were_subscribed_when_it_began()
    {
        Place(new GameBootstrap());
        IDisposable? second = null;
        _sold.Subscribe(_ =>
        {
            second?.Dispose();
            _sold.Subscribe(payload => _heard.Add($"late {payload}"));
        });
        second = _sold.Subscribe(payload => _heard.Add($"second {payload}"));

        _sold.Publish(1);
        _sold.Publish(2);

        Assert.Equal(["second 1", "late 2"], _heard);
    }

    [Fact]
    public void A_second_bootstrap_leaves_the_first_bus_in_place()
    {
        Place(new GameBootstrap());
        _sold.Subscribe(_ => _heard.Add("first bus"));

        GameBootstrap second = Place(new GameBootstrap());
        Frames();
        _sold.Publish();

        Assert.False(second.Exists());
        Assert.Equal(["first bus"], _heard);
    }
}

/*
 * Checks that the service locator drops a component's registrations when it is destroyed, but
 * leaves a key that another component has since taken over. The nested Service registers itself on
 * waking, under its own type and, unless told otherwise, under IHandle.
 */
using Forecourt.Game.Core.Services;

namespace Forecourt.Tests.Game.Core.Services;

public sealed class ServiceLocatorTests : GameTest
{
    [Fact]
    public void A_destroyed_service_leaves_every_key_it_holds_but_not_one_that_a_successor_took()
    {
        // The second takes the key Service from the first but leaves it IHandle, so destroying the
        // first must clear IHandle and nothing else.
        Service first = Place(new Service()), second = Place(new Service { AlsoAsHandle = false });
        Assert.Equal([$"Service of type {typeof(Service).FullName} already registered. Overwriting..."], TakeLog(LogLevel.Warning));

        first.Owner.Destroy();
        Frames();
        Assert.Same(second, ServiceLocator.Get<Service>());
        Assert.Throws<InvalidOperationException>(ServiceLocator.Get<IHandle>);

        second.Destroy();
        Frames();
        Assert.Throws<InvalidOperationException>(ServiceLocator.Get<Service>);
    }

    [Fact]
    public void Registering_the_same_service_again_overwrites_nothing_and_closing_the_game_empties_the_locator()
    {
        Service service = Place(new Service());
        // Both keys already hold this very object, so there is nothing to overwrite and no warning
        // is due.
        ServiceLocator.Register(service);
        ServiceLocator.Register<IHandle>(service);
        Assert.Empty(TakeLog(LogLevel.Warning));

        Restart();

        Assert.Throws<InvalidOperationException>(ServiceLocator.Get<Service>);
        Assert.Throws<InvalidOperationException>(ServiceLocator.Get<IHandle>);
    }

    private interface IHandle;

    private sealed class Service : Component, IHandle
    {
        public bool AlsoAsHandle { get; init; } = true;

        protected override void OnWake()
        {
            ServiceLocator.Register(this);
            if (AlsoAsHandle)
                ServiceLocator.Register<IHandle>(this);
        }
    }
}

/*
 * Checks the service registry and the injector that fills marked fields from it. The nested types
 * supply the cases: an interface with one implementation, and a target whose fields are inherited,
 * unknown, null or a component store.
 */
using Orvane.Engine.Tests;

namespace Orvane.Game.Tests.Core;

public sealed class InjectionTests : EngineTest
{
    private interface IService;

    [Fact]
    public void A_service_is_found_under_its_declared_type_and_interfaces_and_the_latest_wins()
    {
        // Registered as the interface only, so asking for the class fails although the instance is
        // one.
        GameContext.Set<IService>(new Service());
        var missing = Assert.Throws<InvalidOperationException>(GameContext.Get<Service>);
        Assert.Equal("[GameContext] No service found for type Service", missing.Message);

        var latest = GameContext.Set(new Service());
        Assert.Same(latest, GameContext.Get<IService>());
    }

    [Fact]
    public void Fields_that_cannot_be_filled_are_logged_and_the_rest_are_filled()
    {
        var service = GameContext.Set(new Service());
        // A registered null differs from a missing service: it gets its own message, and the field
        // keeps its value.
        GameContext.Set<string?>(null);
        var target = new Target();

        Injector.InjectInto(target);

        Assert.Same(service, target.Inherited);
        Assert.Same(EntityWorld.Default.Store<int>(), target.Store);
        Assert.Equal("kept", target.Empty);
        // Two fields of the same unknown type give two entries, so one failure does not stop the
        // fields after it.
        Assert.Equal(
            [
                "[DI] Failed to inject Uri into Target: [GameContext] No service found for type Uri",
                "[DI] Failed to inject Uri into Target: [GameContext] No service found for type Uri",
                "[DI] Can't resolve String for Target",
            ],
            TakeErrors()
        );
    }

    private sealed class Service : IService;

    private class Ancestor
    {
        /// <summary>
        /// Private and declared on the base class, so the injector has to walk up from Target to
        /// reach it.
        /// </summary>
        [Inject]
        private IService service = null!;

        public IService Inherited => service;
    }

    private sealed class Target : Ancestor
    {
        [Inject]
        public Uri Unknown = null!;

        [Inject]
        public Uri AlsoUnknown = null!;

        [Inject]
        public string Empty = "kept";

        [Inject]
        public ComponentStore<int> Store = null!;
    }
}

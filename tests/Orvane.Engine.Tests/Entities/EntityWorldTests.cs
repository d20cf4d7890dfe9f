/*
 * Exercises the entity world through its stores, filters, processors, events, requests and
 * systems. Spawn makes entities that have Health, and Install puts probes into a system group,
 * whose callbacks then run as Step advances the run. Health carries a number to compare, while
 * Dead is an empty mark used to move entities in and out of filters.
 */
using Orvane.Engine.Entities;

namespace Orvane.Engine.Tests.Entities;

public sealed class EntityWorldTests : EngineTest
{
    private readonly EntityWorld world;

    /// <summary>
    /// Read here and not in a field initializer, which would run before the base constructor has
    /// started the fresh run.
    /// </summary>
    public EntityWorldTests() => world = EntityWorld.Default;

    [Fact]
    public void A_filter_follows_changes_made_while_it_is_walked()
    {
        var all = Spawn(200);
        var living = world.Filter.With<Health>().Without<Dead>().Build();
        var visited = new List<Entity>();

        foreach (var entity in living)
        {
            visited.Add(entity);
            // Takes the current entity out of the filter during the walk, which must not make the
            // walk skip the next one.
            world.Store<Dead>().Set(entity);
            // This and the removal below happen while the walk is at all[0], so neither entity may
            // be visited. Both calls are repeated on every pass and must bear that.
            world.Destroy(all[1]);
            world.Store<Health>().Remove(all[130]);
        }

        Assert.Equal(all.Except([all[1], all[130]]), visited);
        Assert.True(living.IsEmpty);
        // 200 less the two that dropped out before their turn.
        Assert.Equal(198, world.Filter.With<Dead>().Build().Count);
    }

    [Fact]
    public void A_destroyed_entity_shares_nothing_with_the_one_that_takes_its_place()
    {
        var store = world.Store<Health>();
        var old = Spawn(1)[0];
        world.Destroy(old);
        var heir = world.Create();

        Assert.False(store.Has(heir));
        store.Set(heir, new Health(3));
        // A second Destroy through the old handle must not touch the heir, whose 3 points are
        // checked below.
        world.Destroy(old);

        Assert.False(store.Has(old) || store.Has(default) || store.Remove(old));
        Assert.Throws<InvalidOperationException>(() => store.Set(old));
        Assert.Equal(3, store.Get(heir).Points);
    }

    [Fact]
    public void A_reference_to_a_component_survives_the_growth_of_its_store()
    {
        var first = Spawn(1)[0];
        ref var health = ref world.Store<Health>().Get(first);
        Spawn(500);
        // Writes through the reference taken before 500 more entities arrived. Had the store moved
        // its data, this would change a stale copy and the read below would give 0.
        health.Points = 7;
        Assert.Equal(7, world.Store<Health>().Get(first).Points);
    }

    [Fact]
    public void Providers_share_an_entity_that_outlives_parking_but_not_destruction()
    {
        var unit = new SceneObject("Unit");
        var health = unit.Add<HealthProvider>();
        unit.Add<DeadProvider>();
        var both = world.Filter.With<Health>().With<Dead>().Build();
        health.Data.Points++;

        unit.Active = false;
        unit.Active = true;
        Assert.Equal([unit.Get<EntityProvider>().Entity], both);
        // The initial 10 plus the one added above; setting the component up afresh on return would
        // give 10 again.
        Assert.Equal(11, health.Data.Points);

        unit.Destroy();
        Step();
        Assert.True(both.IsEmpty);
    }

    [Fact]
    public void A_processor_cleans_up_once_for_every_set_up()
    {
        var all = Spawn(3);
        var calls = "";
        var processor = new StateProcessor<int>(
            world.Filter.With<Health>().Without<Dead>().Build(),
            entity =>
            {
                calls += $"+{all.IndexOf(entity)}";
                return all.IndexOf(entity);
            },
            index => calls += $"-{index}"
        );

        processor.Process();
        world.Store<Dead>().Set(all[0]);
        world.Destroy(all[1]);
        processor.Process();
        world.Store<Dead>().Remove(all[0]);
        processor.Process();
        processor.Dispose();

        // First all three are set up; then 0 leaves the filter and 1 is destroyed, so both are
        // cleaned up; then 0 returns. Dispose cleans up what is left, 2 before 0, since 0 came
        // back last. The clean-up gets the stored state, here the index, not the entity.
        Assert.Equal("+0+1+2-0-1+0-2-0", calls);
    }

    [Fact]
    public void An_event_is_seen_as_queued_in_its_frame_and_as_delivered_in_the_next()
    {
        var events = world.Events<Health>();
        var seen = new List<(int Queued, int Delivered)>();
        Install(new Probe(() => seen.Add((events.Queued.Length, events.Delivered.Length))));

        events.Queue(new Health(1));
        Step(3);

        // Queued before the first step, the event shows as queued in that frame, as delivered in
        // the second and not at all in the third.
        Assert.Equal([(1, 0), (0, 1), (0, 0)], seen);
    }

    [Fact]
    public void Requests_wait_and_are_consumed_once_in_order()
    {
        var requests = world.Requests<Health>();
        requests.Publish(new Health(1));
        // Unlike an event, a request nobody has consumed must outlast the step.
        Step();
        requests.Publish(new Health(2));

        var taken = new List<int>();
        while (requests.TryConsume(out var request))
            taken.Add(request.Points);
        Assert.Equal([1, 2], taken);
    }

    [Fact]
    public void Systems_wake_once_and_run_in_order_past_one_that_throws()
    {
        var calls = "";
        Install(
            new Probe(() => calls += "a", () => calls += "A"),
            new Probe(() => throw new InvalidOperationException("boom")),
            new Probe(() => calls += "b", () => calls += "B")
        );
        Step(2);

        // Both wake before either updates, and the two steps then give "ab" twice.
        Assert.Equal("ABabab", calls);
        // The throwing probe logs one error per step. Taking them is required, as Dispose fails
        // the test on errors left behind.
        Assert.Equal(2, TakeErrors().Count);
    }

    [Fact]
    public void Filters_processors_and_events_allocate_nothing_per_frame()
    {
        Spawn(100);
        var filter = world.Filter.With<Health>().Build();
        var processor = new StateProcessor<Entity>(filter, entity => entity, _ => { });
        Install(
            new Probe(() =>
            {
                processor.Process();
                foreach (var entity in filter)
                    world.Events<Health>().Queue(world.Store<Health>().Get(entity));
            })
        );
        // The delegates are made once, above, and the warm-up frames let buffers grow first, so
        // any byte counted comes from the frame's own work.
        Assert.Equal(0, BytesAllocatedByFrames());
    }

    private List<Entity> Spawn(int count)
    {
        var made = Enumerable.Range(0, count).Select(_ => world.Create()).ToList();
        made.ForEach(entity => world.Store<Health>().Set(entity));
        return made;
    }

    private void Install(params List<ISystem> systems)
    {
        var group = new SystemGroup(world);
        systems.ForEach(group.Add);
        world.AddGroup(0, group);
    }

    private record struct Health(int Points);

    private struct Dead;

    private sealed class HealthProvider : Provider<Health>
    {
        protected override Health Initial => new(10);
    }

    private sealed class DeadProvider : Provider<Dead>;

    private sealed class Probe(Action update, Action? awake = null) : ISystem
    {
        public EntityWorld World { get; set; } = null!;

        public void OnAwake() => awake?.Invoke();

        public void OnUpdate(float deltaTime) => update();

        public void Dispose() { }
    }
}

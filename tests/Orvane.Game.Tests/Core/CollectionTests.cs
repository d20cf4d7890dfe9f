/*
 * Checks a model repository that reactions can read, object pools, and a dictionary serialised
 * through two lists. The first two change things and then call Step, so that reactions and
 * destruction have taken effect before the result is judged.
 */
using Orvane.Engine.Tests;

namespace Orvane.Game.Tests.Core;

public sealed class CollectionTests : EngineTest
{
    [Fact]
    public void A_repository_notifies_its_readers_only_of_real_changes()
    {
        var repository = new Repository(Run.Lifetime);
        var child = new Child(Run.Lifetime);
        var seen = new List<int>();
        Reaction.Start(Run.Lifetime, () => seen.Add(repository.Values.Count));

        // The first 0 comes from the reaction's start. Clearing the empty repository and removing
        // an absent child add nothing; adding the same child twice gives 1 and 2, removing it once
        // gives 1, and the last Clear gives 0. One disposal in all shows that Remove does not
        // dispose.
        Action[] changes =
        [
            () => repository.Clear(disposeModels: true),
            () => repository.Remove(child),
            () => repository.Add(child),
            () => repository.Add(child),
            () => repository.Remove(child),
            () => repository.Clear(disposeModels: true),
        ];
        foreach (var change in changes)
        {
            change();
            Step();
        }

        Assert.Equal([0, 1, 2, 1, 0], seen);
        Assert.Equal(1, child.Disposals);
    }

    [Fact]
    public void Pools_share_a_templates_instances_and_never_hand_out_a_taken_or_destroyed_one()
    {
        var template = new SceneObject("Template").Add<Thing>();
        var (pool, parent) = (new ObjectPool<Thing>(), new SceneObject("Parent"));
        parent.Transform.Position = Vector3.UnitY;
        var first = pool.Spawn(template, Vector3.Zero);
        pool.Despawn(first);
        // Returning an instance twice must not store it twice, or the two spawns below would share
        // it.
        pool.Despawn(first);
        Assert.False(first.Object.Active);

        Assert.Same(first, ObjectPoolUtility<Thing>.Spawn(template, Vector3.One, parent));
        Assert.Equal((true, parent, Vector3.One), (first.Object.Active, first.Object.Parent, first.Transform.Position));
        // Spawning from an instance counts as spawning from its template, which is why the
        // template gets this one back at the end.
        var second = pool.Spawn(first, Vector3.Zero);
        Assert.NotSame(first, second);

        first.Object.Destroy();
        pool.Despawn(first);
        pool.Despawn(second);
        Step();
        Assert.Same(second, pool.Spawn(template, Vector3.Zero));
    }

    [Fact]
    public void A_serialised_dictionary_pairs_its_lists_and_lets_the_later_key_win()
    {
        var map = new SerializedDictionary<string, int> { ["a"] = 1, ["b"] = 2 };
        map.OnBeforeSerialize();
        // The keys now hold "a" twice and the values end with 3, so "a" becomes 3. "unpaired" has
        // no value at its place and is dropped.
        map.KeyData.AddRange(["a", "unpaired"]);
        map.ValueData.Add(3);
        map.OnAfterDeserialize();
        Assert.Equal(new Dictionary<string, int> { ["a"] = 3, ["b"] = 2 }, map);
    }

    private sealed class Thing : Component;

    private sealed class Repository(Lifetime lifetime) : ModelRepository<Child>(lifetime);

    private sealed class Child(Lifetime lifetime) : Model(lifetime)
    {
        public int Disposals { get; private set; }

        public override void Dispose() => Disposals++;
    }
}

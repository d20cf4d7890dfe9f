/*
 * Tests the nodes of a user data tree on SampleUd: caching of encoded branches, tolerant reading,
 * reactions to writes, numbering of list records and refusal of bad trees. Trees are compared by
 * the JSON that ToString gives, and SampleUd.FromJson builds one from such text. The random test
 * applies the same steps from Edits to two trees, of which only one is saved along the way.
 */
using CsCheck;

namespace Orvane.UserData.Tests;

public sealed class NodeTests : EngineTest
{
    /// <summary>
    /// An edit may depend only on the tree and n, so that it does the same to both trees. The test
    /// draws n from 0 to 3, so edits often meet the same keys; removing an absent key or changing a
    /// record past the end must do nothing.
    /// </summary>
    private static readonly Action<SampleUd, int>[] Edits =
    [
        (tree, n) => tree.Number.Value = n,
        (tree, n) => tree.Local.Value = n,
        (tree, n) => tree.Pair.Second.Value = n,
        (tree, n) => tree.Scores[$"{n}"] = n,
        (tree, n) => tree.Scores.Remove($"{n}"),
        (tree, n) => tree.Names.Add($"{n}"),
        (tree, n) => tree.Names.Remove($"{n}"),
        (tree, n) => tree.ByKey.GetOrCreate($"{n}").A.Value++,
        (tree, n) => tree.ByKey.Remove($"{n}"),
        (tree, _) => tree.InOrder.Create(),
        (tree, n) => tree.InOrder.ElementAtOrDefault(n)?.A.Value = n,
        (tree, _) => tree.InOrder.Clear(),
    ];

    [Fact]
    public void A_tree_saved_between_any_edits_encodes_like_one_without_caches() =>
        Gen.Select(Gen.Int[0, Edits.Length - 1], Gen.Int[0, 3], Gen.Bool)
            .List.Sample(
                steps =>
                {
                    // Saving fills this tree's caches between edits. An edit that failed to mark
                    // its branch as changed would leave old bytes there, and the final text would
                    // differ from that of encodedOnce, which is not encoded before the comparison.
                    var cached = new SampleUd(new UdArgs(null, null, SerializationCaching: true));
                    var encodedOnce = new SampleUd(default);
                    foreach (var (edit, argument, save) in steps)
                    {
                        Edits[edit](cached, argument);
                        Edits[edit](encodedOnce, argument);
                        if (save)
                            SampleUd.Encode(cached);
                    }
                    Assert.Equal(encodedOnce.ToString(), cached.ToString());
                    Assert.Equal(cached.ToString(), SampleUd.FromJson(cached.ToString()).ToString());
                },
                threads: 1
            );

    [Fact]
    public void An_unchanged_branch_is_copied_from_its_cache()
    {
        var tree = new SampleUd(new UdArgs(null, null, SerializationCaching: true));
        var before = tree.ToString();

        // AsList hands out the list behind the node, so a change through it does not mark the
        // node. The old text that follows proves that the cache was used.
        tree.Names.AsList().Add("unannounced");
        Assert.Equal(before, tree.ToString());

        // Marking Names must also reach the root, or the tree would be copied whole from its
        // cache, while its sibling Pair stays clean.
        tree.Names.Dirty();
        Assert.False(tree.Pair.IsSerializationDirty);
        Assert.Contains("unannounced", tree.ToString());
    }

    [Fact]
    public void Reading_skips_what_is_unknown_and_keeps_the_defaults_of_what_is_missing()
    {
        // An unknown member is skipped with all that it contains, a null collection stays empty,
        // and a null record gets its defaults. The pair [5] fills First and leaves Second at -1,
        // and the absent number stays 7.
        var tree = SampleUd.FromJson(
            """{"new":[1,{"x":2}],"scores":null,"names":null,"pair":[5],"by_key":{"k":null},"text":"t"}"""
        );

        Assert.Equal(
            """{"number":7,"text":"t","local":0,"scores":{},"names":[],"pair":[5,-1],"by_key":{"k":{"a":1}},"in_order":[]}""",
            tree.ToString()
        );
        // The two surplus elements must be consumed, or the reader would be out of step and miss
        // the number after them.
        Assert.Equal(3, SampleUd.FromJson("""{"pair":[1,2,9,9],"number":3}""").Number.Value);
    }

    [Fact]
    public void A_write_re_runs_the_readers_of_that_node_only()
    {
        var tree = new SampleUd(default);
        var record = tree.ByKey.Create("k");
        var runs = new List<string>();
        void Read(string name, Func<int> read) => Reaction.Start(Run.Lifetime, () => runs.Add($"{name} {read()}"));
        Read("leaf", () => record.A.Value);
        Read("collection", () => tree.ByKey.Count);
        Read("local", () => tree.Local.Value);
        // Starting a reaction runs it once, so those first entries are dropped.
        runs.Clear();

        // The record already holds 1 and the local value 0. Writing an equal value still re-runs
        // the reader of a UdValue, but not that of a UdLocalValue, and removing an absent key
        // re-runs nothing.
        record.A.Value = 1;
        tree.Local.Value = 0;
        tree.ByKey.Remove("absent");
        Reaction.Flush();
        tree.ByKey.Remove(record);
        Reaction.Flush();

        Assert.Equal(["leaf 1", "collection 0"], runs);
    }

    [Fact]
    public void List_records_are_numbered_afresh_by_a_load()
    {
        var tree = new SampleUd(default);
        tree.InOrder.Create();
        tree.InOrder.Clear();
        // Clear does not reset the counter: the removed record had 0, so the next gets 1 even in
        // an empty list. Keys are not saved, so after a load the same record is 0.
        Assert.Equal("1", tree.InOrder.Create().MyKey);

        var loaded = SampleUd.FromJson(tree.ToString());
        loaded.InOrder.Create();
        Assert.Equal(["0", "1"], loaded.InOrder.Select(record => record.MyKey));
    }

    [Fact]
    public void Misshapen_trees_are_refused()
    {
        var tree = new SampleUd(default);
        tree.ByKey.Create("k");

        // Three refusals: a property key that the parent already has, a child under a plain value,
        // and a record key already in the dictionary.
        Assert.Throws<UdDuplicatedPropertyKeyException>(() => new UdValue<int>(new UdArgs(tree, "number", true)));
        Assert.Throws<InvalidOperationException>(() => new UdValue<int>(new UdArgs(tree.Number, "child", true)));
        Assert.Throws<ArgumentException>(() => tree.ByKey.Create("k"));
    }
}

/*
 * Checks the order in which scene objects and their components are created, enabled, started,
 * updated and destroyed. Witness components log their steps as "object.step"; a test builds a
 * small tree, advances frames with Step, and compares the log. Witness.Take also empties the log,
 * so a comparison covers what happened since the previous Take.
 */
namespace Orvane.Engine.Tests.Scenes;

public sealed class LifeCycleTests : EngineTest
{
    [Fact]
    public void A_tree_is_created_parents_first_when_it_first_becomes_active()
    {
        var parent = new SceneObject("P") { Active = false };
        new SceneObject("C", parent).Add<Witness>();
        parent.Add<Witness>();
        Assert.Equal("", Witness.Take());

        parent.Active = true;
        Assert.Equal("P.create C.create P.enable C.enable", Witness.Take());
        Step();
        Assert.Equal("P.start C.start P.update C.update", Witness.Take());

        // Create and start belong to the first activation, so turning the tree off and on again
        // repeats just disable and enable. The Step in between logs no update.
        parent.Active = false;
        Step();
        parent.Active = true;
        Step();
        Assert.Equal("P.disable C.disable P.enable C.enable P.update C.update", Witness.Take());
    }

    [Fact]
    public void A_component_disabled_during_creation_never_starts_but_its_sibling_does()
    {
        var target = new SceneObject("A");
        // During is set before Add, since creation happens inside Add. This witness logs its
        // create and nothing more; the enable, start and update in the log come from the
        // EarlyWitness.
        target.Add(new Witness { During = ("create", self => self.Enabled = false) });
        target.Add<EarlyWitness>();
        Step();
        Assert.Equal("A.create A.create A.enable A.start A.update", Witness.Take());
    }

    [Fact]
    public void Starts_run_by_execution_order_and_include_objects_made_meanwhile()
    {
        // New is made while starts are running and still gets its own start before the first
        // update of the frame.
        new SceneObject("Late").Add(new Witness { During = ("start", _ => new SceneObject("New").Add<Witness>()) });
        new SceneObject("Early").Add<EarlyWitness>();
        // Drops the create and enable entries, which are already logged by now.
        Witness.Take();
        Step();
        Assert.Equal(
            "Early.start Late.start New.create New.enable New.start Early.update Late.update New.update",
            Witness.Take()
        );
    }

    [Fact]
    public void Destruction_is_deferred_may_be_delayed_and_is_harmless_twice()
    {
        var parent = new SceneObject("P");
        var witness = new SceneObject("C", parent).Add<Witness>();
        var lifetime = witness.Lifetime;
        parent.Destroy(0.25f);
        parent.Destroy(0.25f);
        // Two steps of 0.1 reach 0.2, short of the 0.25 delay. The third, below, reaches 0.3: the
        // child still updates in that frame and is then destroyed, once, despite the two calls.
        Step(2, 0.1f);
        Assert.True(witness.Exists());

        Witness.Take();
        Step(2, 0.1f);
        Assert.Equal("C.update C.disable C.destroy", Witness.Take());
        Assert.False(witness.Exists());
        Assert.True(lifetime.IsEnded);
        Assert.Empty(Scene.Roots);
    }

    [Fact]
    public void A_component_that_throws_is_logged_and_the_frame_goes_on()
    {
        new SceneObject("Bad").Add(
            new Witness { During = ("update", _ => throw new InvalidOperationException("boom")) }
        );
        new SceneObject("Good").Add<Witness>();
        Step();
        Assert.Contains("Good.update", Witness.Heard);
        Assert.Contains("boom", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void A_held_scene_waits_at_nine_tenths_and_then_replaces_all_but_the_survivors()
    {
        UseContent(
            ("scenes/next.yaml", "children: { A: { components: { Witness: } }, B: { components: { EarlyWitness: } } }")
        );
        new SceneObject("Survivor").SurviveSceneLoads();
        var old = new SceneObject("Old");
        var load = Scene.Load("Next");
        // Must be set before the first Step, or the scene could replace the old one before the
        // check.
        load.AllowActivation = false;
        Step(3);
        Assert.Equal((0.9f, "", true), (load.Progress, Witness.Take(), old.Exists()));

        load.AllowActivation = true;
        Step();
        // Creation and enabling follow the order in the scene, but B starts and updates first
        // because EarlyWitness has the lower execution order.
        Assert.Equal("A.create B.create A.enable B.enable B.start A.start B.update A.update", Witness.Take());
        Assert.Equal(["Survivor", "A", "B"], Scene.Roots.Select(root => root.Name));
    }

    [Fact]
    public void Transforms_follow_their_parents_and_can_keep_their_place_in_the_world()
    {
        var parent = new SceneObject();
        var child = new SceneObject("", parent).Transform;
        child.LocalPosition = Vector3.Forward;
        Assert.Equal(Vector3.Forward, child.Position);

        parent.Transform.Rotation = Rotations.Yaw(90);
        parent.Transform.LocalScale = new Vector3(2);
        child.Object.SetParent(null, keepWorldPlacement: true);
        // Forward turned by 90 degrees and doubled by the scale is (2, 0, 0). Without a parent,
        // local and world placement are the same. The distance is compared to 4 decimals because
        // rotation rounds.
        Assert.Equal(0, Vector3.Distance(new Vector3(2, 0, 0), child.LocalPosition), 4);
        Assert.Equal(0, Vector3.Distance(Vector3.Right, child.Forward), 4);
        Assert.Equal(new Vector3(2), child.LocalScale);
    }
}

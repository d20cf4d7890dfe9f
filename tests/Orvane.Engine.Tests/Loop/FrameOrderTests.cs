/*
 * Pins down the order in which one frame serves input, starts, awaits, tweens, reactions, updates,
 * agents, entity systems, late updates, destruction and layout. Each piece adds a word to the
 * shared Witness.Heard list, and the words of a single Step are compared with one string.
 * PrepareStage and the setup after it leave every piece just short of acting, and the list is
 * emptied before the measured step.
 */
using Orvane.Engine.Animation;
using Orvane.Engine.Entities;
using Orvane.Engine.Graphics;
using Orvane.Engine.Navigation;
using Orvane.Engine.Tests.Scenes;

namespace Orvane.Engine.Tests.Loop;

/// <summary>One frame with a piece of every facility in it, each writing down its turn.</summary>
public sealed class FrameOrderTests : EngineTest
{
    private const string Screen =
        "components: { Canvas: }\nchildren: { Knob: { rect: { size: 200 }, components: { Button: } } }";

    private static List<string> Heard => Witness.Heard;

    [Fact]
    public void Each_facility_takes_its_turn_in_the_frame()
    {
        var agent = PrepareStage();
        var sparks = new SceneObject("Sparks").Add(new ParticleEffect { Emitters = [new Emitter { Burst = 3 }] });
        new SceneObject("Widgets").Add(new WorldWidgets { Sparks = sparks });
        new SceneObject("Rig").Add<CameraRig>();
        var unit = new SceneObject("A");
        // The agent starts at X -0.05, so a position still below zero shows that updates run
        // before agents move.
        unit.Add(
            new Witness { During = ("update", _ => Heard.Add(agent.Transform.Position.X < 0 ? "unmoved" : "moved")) }
        );
        // Done before the list is emptied, so the expected "awake" shows that a system wakes
        // within the frame and not when it is added.
        InstallSystem();
        var value = new Observable<int>(0);
        Reaction.Watch(Run.Lifetime, () => value.Value, n => Heard.Add($"reaction{n}"), skipFirst: true);
        Tween.Value(0, 1, 1, _ => Heard.Add("tween"));
        Run.Invoke(() => Flow().Forget());
        Run.On(FramePhase.Layout, () => Heard.Add("layout"));
        agent.SetDestination(Vector3.Right * 5);
        // The press was already handled by the step in PrepareStage; letting go now completes the
        // click in the measured frame.
        InputFeed.Release();
        Witness.Take();

        Step();

        Assert.Equal(
            "click A.start await tween reaction1 A.update unmoved trigger awake systems rig widgets0"
                + " end A.disable A.destroy reaction2 layout",
            Witness.Take()
        );
        // The burst of 3 is there after the frame although the late update counted 0, so particles
        // are emitted after late updates.
        Assert.Equal(3, sparks.Particles.Length);

        async Task Flow()
        {
            await Wait.NextFrame();
            Heard.Add("await");
            value.Value = 1;
            // Destroyed before its update, the unit still updates in this frame; its disable and
            // destroy come only after the end-of-frame wait resumes.
            unit.Destroy();
            await Wait.EndOfFrame();
            Heard.Add("end");
            // Set after the ordinary reactions have run, yet it is answered in the same frame,
            // before layout.
            value.Value = 2;
        }
    }

    /// <summary>A button held down, and an agent just short of a zone on a square of ground.</summary>
    private NavAgent PrepareStage()
    {
        Viewport.Size = Canvas.DesignSize;
        UseContent(("screen.yaml", Screen));
        var knob = Scene.Instantiate(Content.LoadTemplate("screen")).FindDescendant("Knob")!.Get<Button>();
        knob.Clicked += () => Heard.Add("click");

        // Kept inactive until Square is added, so that the surface finds its ground when it
        // starts.
        var ground = new SceneObject("Ground") { Active = false };
        ground.Add<NavSurface>();
        ground.Add<Square>();
        ground.Active = true;
        // Two wide and centred on X 1, the zone begins at X 0, and the agent's first move from
        // -0.05 carries it in.
        var zone = new SceneObject("Zone").Add(new TriggerZone { Size = new Vector2(2, 2) });
        zone.Transform.Position = Vector3.Right;
        zone.Object.Add<Bell>();
        var body = new SceneObject("Body") { Transform = { Position = new Vector3(-0.05f, 0, 0) } };
        var agent = body.Add(new NavAgent { Speed = 5 });

        InputFeed.MoveTo(Canvas.DesignSize / 2);
        InputFeed.Press();
        // Lets the objects start and the press register, so that none of this falls in the
        // measured frame.
        Step();
        return agent;
    }

    private static void InstallSystem()
    {
        var group = new SystemGroup(EntityWorld.Default);
        group.Add(new Probe());
        EntityWorld.Default.AddGroup(0, group);
    }

    private sealed class Square : Component, INavSource
    {
        public void AddTo(NavMeshBuilder builder) =>
            builder.AddGround([new(-10, -10), new(10, -10), new(10, 10), new(-10, 10)]);
    }

    private sealed class Bell : Component, ITriggerListener
    {
        public void OnTriggerEnter(NavAgent agent) => Heard.Add("trigger");
    }

    /// <summary>
    /// The lower number goes first: the rig is heard before the widgets although its object is
    /// created after theirs.
    /// </summary>
    [ExecutionOrder(-100)]
    private sealed class CameraRig : Component
    {
        protected override void OnLateUpdate() => Heard.Add("rig");
    }

    [ExecutionOrder(100)]
    private sealed class WorldWidgets : Component
    {
        public ParticleEffect Sparks { get; init; } = null!;

        /// <summary>
        /// The count in the word tells whether particles were emitted before or after this late
        /// update.
        /// </summary>
        protected override void OnLateUpdate() => Heard.Add($"widgets{Sparks.Particles.Length}");
    }

    private sealed class Probe : ISystem
    {
        public EntityWorld World { get; set; } = null!;

        public void OnAwake() => Heard.Add("awake");

        public void OnUpdate(float deltaTime) => Heard.Add("systems");

        public void Dispose() { }
    }
}

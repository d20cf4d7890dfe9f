/*
 * Checks the frame at its barest: the order of its phases, how its clock limits and scales time,
 * and that steady frames allocate no memory. The order test shares Witness.Heard with its
 * components and compares the words of one step.
 */
using Orvane.Engine.Tests.Scenes;

namespace Orvane.Engine.Tests.Loop;

public sealed class FrameTests : EngineTest
{
    [Fact]
    public void A_frame_runs_starts_awaits_reactions_updates_systems_late_steps_and_destruction_in_order()
    {
        var heard = Witness.Heard;
        var value = new Observable<int>(0);
        Reaction.Watch(Run.Lifetime, () => value.Value, n => heard.Add($"reaction{n}"), skipFirst: true);
        // Layout, late and systems are registered in the reverse of the expected order, so the
        // phase decides their turn and not the registration.
        Run.On(FramePhase.Layout, () => heard.Add("layout"));
        Run.On(FramePhase.LateUpdate, () => heard.Add("late"));
        Run.On(FramePhase.Systems, () => heard.Add("systems"));
        var target = new SceneObject("A").Add<Witness>().Object;
        Run.Invoke(() => Flow().Forget());
        // Drops what creating the witness wrote, leaving the list to the measured frame.
        Witness.Take();

        Step();

        Assert.Equal(
            "A.start await reaction1 A.update systems late end A.disable A.destroy reaction2 layout",
            Witness.Take()
        );

        async Task Flow()
        {
            await Wait.NextFrame();
            heard.Add("await");
            value.Value = 1;
            target.Destroy();
            await Wait.EndOfFrame();
            heard.Add("end");
            value.Value = 2;
        }
    }

    [Fact]
    public void Frame_time_is_clamped_and_scaled_while_real_time_is_not()
    {
        Clock.Scale = 0.5f;
        // One frame of 10 seconds: the unscaled delta is cut to 1/3, and the scale of 0.5 makes
        // the delta 1/6, while real time keeps all 10.
        Step(1, 10);
        Assert.Equal((1 / 6f, 1 / 3f, 10f, 10d), (Clock.Delta, Clock.UnscaledDelta, Clock.RealDelta, Clock.RealTime));
    }

    [Fact]
    public void Frames_with_components_waits_and_a_ticking_reaction_allocate_nothing()
    {
        var tick = new Signal();
        // The signal is invalidated at the start of each frame and parity flips with the frame
        // number, so the reaction below has a new value to answer every time.
        var even = new Computed<bool>(Run.Lifetime, ReadParity);
        Reaction.Start(Run.Lifetime, () => _ = even.Value);
        Run.On(FramePhase.Begin, tick.Invalidate);
        new SceneObject().Add<Spinner>();
        // The condition stays false, so the wait is still pending in all the measured frames.
        Run.Invoke(() => Wait.Until(() => false).Forget());

        Assert.Equal(0, BytesAllocatedByFrames());

        bool ReadParity()
        {
            tick.Observe();
            return Clock.Frame % 2 == 0;
        }
    }

    private sealed class Spinner : Component
    {
        protected override void OnUpdate() => Transform.Rotation *= Rotations.Yaw(1);
    }
}

/*
 * Drives a small two-joint figure through its animation clips and reads the joints' positions
 * after exact quarter-second steps. The clip list in Figure sets the numbers the tests expect.
 * Tests set the animator's flags and numbers or fire a trigger, step, then compare BodyY and ArmZ.
 */
using Orvane.Engine.Animation;

namespace Orvane.Engine.Tests.Animation;

public sealed class AnimatorTests : EngineTest
{
    /// <summary>
    /// A quarter is exact in binary, so sums of steps and most poses can be compared without
    /// tolerance.
    /// </summary>
    private const float Quarter = 0.25f;

    /// <summary>
    /// On the base layer an earlier clip wins, so death stands before attack and walk, and idle
    /// without a condition comes last. Layer 1 moves only Arm. Walk also names a Tail, which this
    /// figure lacks, and must still play.
    /// </summary>
    private const string Figure = """
        children:
          Body: { position: [0, 100, 0], children: { Arm: {} } }
        components:
          Animator:
            clips:
              clips:
                - { name: death, when: isDead, fade: 0, joints: { Body: { y: 0 -8 } } }
                - { name: attack, when: isAttacking | Bite Attack, fade: 0, joints: { Body: { y: 20 } } }
                - { name: walk, when: isWalking, loop: true, fade: 1, joints: { Body: { y: 4 }, Arm: { z: 1 }, Tail: { y: 1 } } }
                - { name: idle, loop: true, fade: 0 }
                - { name: cut, layer: 1, trigger: swing, when: kind=0, speed: pace, fade: 0, joints: { Arm: { z: 10 20 } } }
                - { name: stab, layer: 1, trigger: swing, when: kind=2 & !isDead, fade: 0, joints: { Arm: { z: -5 } } }
        """;

    private readonly Animator animator;

    public AnimatorTests()
    {
        UseContent(("figure.yaml", Figure));
        animator = Scene.Instantiate(Content.LoadTemplate("figure")).Get<Animator>();
    }

    /// <summary>
    /// Body rests at height 100, so this is the clip's offset alone and also shows that clips add
    /// to the rest position.
    /// </summary>
    private float BodyY => animator.Object.FindDescendant("Body")!.Transform.LocalPosition.Y - 100;
    private float ArmZ => animator.Object.FindDescendant("Arm")!.Transform.LocalPosition.Z;

    [Fact]
    public void Death_overrides_attack_holds_its_last_pose_and_is_gone_when_the_unit_is_reused()
    {
        animator.SetBool("Bite Attack", true);
        Step(1, Quarter);
        Assert.Equal(20, BodyY);

        animator.SetBool("isDead", true);
        // Three seconds, well past the clip's end, while the attack flag is still set: death must
        // win and hold -8.
        Step(12, Quarter);
        Assert.Equal(-8, BodyY);

        // Switching the object off and on stands for reuse. Walk fades over one second, yet a
        // single quarter step gives its full 4, so nothing of the death pose is blended in.
        animator.Object.Active = false;
        animator.SetBool("isDead", false);
        animator.SetBool("Bite Attack", false);
        animator.SetBool("isWalking", true);
        animator.Object.Active = true;
        Step(1, Quarter);
        Assert.Equal(4, BodyY);
    }

    [Fact]
    public void Clips_cross_fade_and_a_speed_of_zero_freezes_the_pose()
    {
        // Idle has to be playing first, or walk would have nothing to fade from. A quarter of its
        // one-second fade then gives 4 * 0.25 = 1.
        Step();
        animator.SetBool("isWalking", true);
        Step(1, Quarter);
        Assert.Equal(1, BodyY);

        animator.Speed = 0;
        Step(4, Quarter);
        Assert.Equal(1, BodyY);

        animator.Speed = 1;
        // The fade resumes where it froze: 0.25 seconds before and 1 second now complete it.
        Step(4, Quarter);
        Assert.Equal(4, BodyY);
        Assert.Equal(0, BytesAllocatedByFrames());
    }

    [Fact]
    public void A_triggered_clip_takes_over_only_its_joints_plays_once_at_its_pace_and_gives_way()
    {
        // Kind is unset and matches kind=0, so cut plays. At pace 2 a quarter step covers half the
        // clip, midway from 10 to 20, while Body keeps walking.
        animator.SetBool("isWalking", true);
        animator.SetFloat("pace", 2);
        animator.Fire("swing");
        Step(1, Quarter);
        Assert.Equal((4, 15), (BodyY, ArmZ));

        animator.SetFloat("kind", 2);
        animator.Fire("swing");
        Step(1, Quarter);
        Assert.Equal((4, -5), (BodyY, ArmZ));

        // After another second stab is over and Arm returns to walk's value of 1.
        Step(4, Quarter);
        Assert.Equal((4, 1), (BodyY, ArmZ));
    }
}

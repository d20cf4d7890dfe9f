/*
 * Steps particle effects by quarter seconds and checks how many particles live, where they are and
 * whether the effect still plays. Add puts a single emitter on a new object. The last test also
 * covers allocation, random numbers and the list of effects in the world.
 */
using Orvane.Engine.Animation;

namespace Orvane.Engine.Tests.Animation;

public sealed class ParticleTests : EngineTest
{
    private const float Quarter = 0.25f;

    [Fact]
    public void A_burst_appears_once_where_its_object_is_and_can_be_played_again()
    {
        var effect = Add(
            new Emitter
            {
                Burst = 5,
                Delay = 0.3f,
                Speed = 4,
                Spread = 0,
            }
        );
        // Moved after creation but before the burst, so the particles must take the position at
        // the time they appear.
        effect.Transform.Position = new(7, 0, 0);
        Step(1, Quarter);
        Assert.Equal(0, effect.Particles.Length);
        Step(2, Quarter);
        // The 0.3 delay runs out during the second step, so after the third the particles have
        // moved for two: 4 * 0.5 = 2 upwards, with no spread.
        Assert.Equal(Enumerable.Repeat(new Vector3(7, 2, 0), 5), effect.Particles.ToArray().Select(p => p.Position));

        Step(2, Quarter);
        Assert.False(effect.IsPlaying);
        effect.Play();
        Step(2, Quarter);
        Assert.Equal(5, effect.Particles.Length);
    }

    [Fact]
    public void A_pause_freezes_a_stream_and_after_a_stop_it_dies_out_at_its_speed()
    {
        var effect = Add(new Emitter { Rate = 4, Life = 3 });
        Step(4, Quarter);
        effect.Pause();
        // Five seconds pass, longer than the life of 3, so all four particles remain only if their
        // age stands still too.
        Step(20, Quarter);
        Assert.Equal((4, false), (effect.Particles.Length, effect.IsPlaying));

        effect.Play();
        Step(2, Quarter);
        effect.Stop();
        effect.Speed = 3;
        // At speed 3 this step counts 0.75 seconds. The oldest particle reaches about 2.25 of its
        // 3, so all six remain; three more steps age even the youngest past 3.
        Step(1, Quarter);
        Assert.Equal(6, effect.Particles.Length);
        Step(3, Quarter);
        Assert.Equal((0, false), (effect.Particles.Length, effect.IsPlaying));
    }

    [Fact]
    public void A_steady_stream_allocates_nothing_and_leaves_the_dice_alone()
    {
        var effect = Add(
            new Emitter
            {
                Rate = 50,
                Life = 0.5f,
                Swirl = 90,
                Colors = [Color.Red, Color.Blue],
            }
        );
        Assert.Equal(0, BytesAllocatedByFrames());
        // The next shared dice value equals the first from a fresh generator with the same seed,
        // so the stream drew none.
        Assert.Equal(new Random(Run.Options.Seed).NextSingle(), Dice.Value);

        Assert.Equal([effect], ParticleEffect.InWorld);
        effect.Object.Active = false;
        Assert.Empty(ParticleEffect.InWorld);
    }

    private static ParticleEffect Add(Emitter emitter) =>
        new SceneObject().Add(new ParticleEffect { Emitters = [emitter] });
}

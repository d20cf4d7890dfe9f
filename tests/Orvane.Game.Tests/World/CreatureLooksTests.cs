/*
 * Spawns a copy of the animated model behind each distinct unit template and measures how far its
 * joints travel as the animator is driven through its states. Motion switches a state on, takes a
 * Pose as the starting point and keeps the largest Distance seen from it. Expect prints each
 * measure and collects those too small, so a single run reports every creature at fault instead of
 * stopping at the first.
 */
using Orvane.Engine.Animation;
using Orvane.Engine.Graphics.Models;
using Orvane.Game.World.Enemies;
using Orvane.Game.World.Spawners;
using Xunit.Abstractions;

namespace Orvane.Game.Tests.World;

public sealed class CreatureLooksTests(ITestOutputHelper output) : WorldTest
{
    private const int LeastModels = 24;
    private const float Fade = 0.06f;
    private const float Cycle = 0.6f;
    private const float Sample = 0.05f;

    // In units, with a radian counting as one. A step, a lunge or a fall clears it twice over; a clip that moves none of
    // the model's joints leaves nothing.
    private const float ClearChange = 0.3f;

    [Fact]
    public void Every_creature_walks_attacks_and_falls_in_a_pose_of_its_own()
    {
        var kinds = Game.Get<EnemiesModel>()
            .Spawners.Select(spawner => spawner.Config)
            .DistinctBy(config => config.UnitTemplate)
            .ToList();
        Assert.InRange(kinds.Select(ModelOf).Distinct().Count(), LeastModels, int.MaxValue);

        var faults = new List<string>();
        foreach (var config in kinds)
        {
            var name = ModelOf(config);
            var model = Scene.Instantiate(config.UnitTemplate.Animator!.Object);
            var animator = model.Get<Animator>();
            // Taken before the game runs, so the fall at the end is measured against the pose the
            // model was spawned in.
            var rest = Pose(model);
            Game.Run(1);

            // A flying creature is measured with no flag set, in whatever its animator plays
            // unasked. One that is static and does not fly is checked for its fall alone.
            if (config.IsFlying)
                Expect("flies", Motion(animator, model, null, Cycle));
            else if (!config.IsStatic)
                Expect("walks", Motion(animator, model, "isWalking", Cycle));
            if (!config.IsStatic)
                Expect("attacks", Motion(animator, model, "isAttacking", Cycle));
            // This flag is not cleared again, so the fall has to come after the other states.
            animator.SetBool("isDead", true);
            Game.Run(2);
            Expect("falls", Distance(rest, Pose(model)));
            model.Destroy();

            void Expect(string action, float change)
            {
                output.WriteLine($"{name} {action}: {change:0.00}");
                if (change < ClearChange)
                    faults.Add($"{name} hardly moves as it {action} ({change:0.00})");
            }
        }
        Assert.Empty(faults);
    }

    private static string ModelOf(EnemySpawnerConfig config) =>
        config.UnitTemplate.Animator!.Object.Get<ModelView>().Model!.AssetName;

    // How far the joints travel in a state: the most that any strays from where it was as the state took over.
    private float Motion(Animator animator, SceneObject model, string? state, float seconds)
    {
        if (state is not null)
            animator.SetBool(state, true);
        Game.Run(Fade);
        var (start, most) = (Pose(model), 0f);
        for (var elapsed = 0f; elapsed < seconds; elapsed += Sample)
        {
            Game.Run(Sample);
            // The largest distance is kept, not the last, because a looping clip may end where it
            // began and would then seem not to move.
            most = Math.Max(most, Distance(start, Pose(model)));
        }
        if (state is not null)
            animator.SetBool(state, false);
        // Lets the model leave this state before the next one is measured.
        Game.Run(1);
        return most;
    }

    // Where each joint is, how it is turned, and how it is squashed.
    private static List<Placement> Pose(SceneObject model) =>
        [
            .. model
                .SelfAndDescendants()
                .Select(joint => new Placement(
                    joint.Transform.Position,
                    joint.Transform.Rotation,
                    joint.Transform.LocalScale
                )),
        ];

    /// <summary>
    /// The greatest change of a single joint, not a sum: one that moves 0.1 and turns 0.25 radians
    /// gives 0.35 and clears the threshold. Joints are paired by order, so both poses must come
    /// from the same unchanged hierarchy. Abs is there because a quaternion and its negative are
    /// the same turn, and Min because rounding above 1 would make Acos return NaN.
    /// </summary>
    private static float Distance(List<Placement> one, List<Placement> other) =>
        one.Zip(other)
            .Max(pair =>
                Vector3.Distance(pair.First.At, pair.Second.At)
                + 2 * MathF.Acos(Math.Min(1, Math.Abs(Quaternion.Dot(pair.First.Turn, pair.Second.Turn))))
                + Vector3.Distance(pair.First.Size, pair.Second.Size)
            );

    private readonly record struct Placement(Vector3 At, Quaternion Turn, Vector3 Size);
}

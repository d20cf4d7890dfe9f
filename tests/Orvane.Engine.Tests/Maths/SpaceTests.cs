/*
 * Checks the conventions that the rest of the maths builds on: which way yaw turns, the order of
 * Euler angles, rotations between directions, and the easing curves. Comparisons allow a small
 * error because the results are floats.
 */
using CsCheck;

namespace Orvane.Engine.Tests.Maths;

public sealed class SpaceTests
{
    /// <summary>
    /// Whole coordinates from -3 to 3 make equal, opposite and axis-aligned pairs common, which are
    /// the hard cases for rotations. The zero vector has no direction and is filtered out.
    /// </summary>
    private static readonly Gen<Vector3> Directions = Gen.Select(Gen.Int[-3, 3], Gen.Int[-3, 3], Gen.Int[-3, 3])
        .Select((x, y, z) => new Vector3(x, y, z).Normalized)
        .Where(direction => direction != Vector3.Zero);

    [Fact]
    public void Yaw_turns_forward_toward_right_and_euler_angles_apply_z_then_x_then_y()
    {
        Assert.True(Near(Vector3.Right, Rotations.Yaw(90).Rotate(Vector3.Forward)));
        // The rightmost factor applies first: 30 about Z, then 10 about X, then 20 about Y, read
        // back as (10, 20, 30).
        var composed = Rotations.Yaw(20) * Rotations.Around(Vector3.Right, 10) * Rotations.Around(Vector3.Forward, 30);
        Assert.True(Vector3.Distance(new Vector3(10, 20, 30), composed.EulerAngles) < 0.01f);
        Assert.True(Near(composed.Rotate(Vector3.One), Rotations.Euler(10, 20, 30).Rotate(Vector3.One)));
    }

    /// <summary>
    /// The third check passes an arbitrary direction as up, so it also covers an up that is
    /// parallel to the view.
    /// </summary>
    [Fact]
    public void Look_and_shortest_arc_hit_any_direction_even_the_opposite_one() =>
        Gen.Select(Directions, Directions)
            .Sample(
                (from, to) =>
                    Near(to, Rotations.FromTo(from, to).Rotate(from))
                    && Near(-from, Rotations.FromTo(from, -from).Rotate(from))
                    && Near(to, Rotations.Look(to, from).Rotate(Vector3.Forward))
            );

    [Fact]
    public void A_vector_too_short_for_a_direction_normalises_to_zero() =>
        Assert.Equal(Vector3.Zero, new Vector3(0.000009f, 0, 0).Normalized);

    /// <summary>
    /// For instance, InQuad at 0.5 is 0.5 squared, 0.25, and OutCubic is 1 - 0.5 cubed, 0.875.
    /// OutBack and OutElastic may pass 1 on the way.
    /// </summary>
    [Theory]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.7656f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.0156f)]
    [InlineData(Ease.InExpo, 0, 0)]
    public void Eases_have_their_standard_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, ease.Evaluate(t), 0.001f);

    private static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.001f;
}

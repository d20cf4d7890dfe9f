/*
 * Fills an island's meshes with grass tufts and flowers. Grow asks Spots for places that pass a
 * noise test and lie clear of the cliff's edge and bare ground, and AddTuft and AddFlower then
 * build each plant in the mesh that meshAt gives for its spot. One generator seeded from the
 * layout feeds every step, so adding, dropping or moving a draw changes everything that grows
 * after it.
 */
using Orvane.Engine.Graphics;
using Orvane.Engine.Maths;

namespace Orvane.Engine.Islands;

/// <summary>Tufts of grass and flowers, each a few triangles that lean toward the camera's view.</summary>
internal sealed class Undergrowth(IslandLayout layout, Func<Vector2, Mesh> meshAt)
{
    private const float GroundPerTuft = 3.2f;
    private const float GroundPerFlower = 7;
    private const float DriftSize = 7;
    private const int Petals = 5;

    private static readonly Color Pollen = Color.Parse("#FFB52E");

    private readonly Random random = new(layout.Seed);

    public void Grow(float tufts, float flowers)
    {
        // Grass and flowers get noise from different seeds, so their drifts do not coincide.
        foreach (var spot in Spots(tufts / GroundPerTuft, new Noise(layout.Seed + 1), 0.6f))
            AddTuft(meshAt(spot), spot.OnGround());
        // A null or empty list ends here, which also keeps the remainder below from dividing by
        // zero.
        if (layout.Palette.Flowers is not [_, ..] colors)
            return;
        foreach (var spot in Spots(flowers / GroundPerFlower, new Noise(layout.Seed + 2), 2.4f))
        {
            // Neighbours mostly share a colour.
            var kind = (int)(layout.Noise.At(spot + random.InDisc(3), DriftSize) * colors.Count * 2) % colors.Count;
            // Doubling before the remainder runs through the colours twice over the noise range:
            // with 3 colours, noise 0.6 gives 3.6, cut to 3, so colour 0.
            AddFlower(meshAt(spot), spot.OnGround(), colors[kind]);
        }
    }

    /// <summary>
    /// Runs lazily: the caller builds each plant before the next spot is drawn, so both share one
    /// sequence of draws. Collecting the spots first would change the island.
    /// </summary>
    private IEnumerable<Vector2> Spots(float density, Noise drifts, float patchiness)
    {
        var size = layout.Bounds.Size;
        // Counts tries, not plants: 40 by 50 units at one per 3.2 gives 625 tries, and a rejected
        // one is not repeated.
        for (var left = (int)(size.X * size.Z * density); left > 0; left--)
        {
            var spot = random.Within(layout.Bounds);
            // A higher patchiness thins weak noise harder: noise of 0.5 passes about 66% of tries
            // at 0.6, but 19% at 2.4.
            if (
                random.NextSingle() < MathF.Pow(drifts.At(spot, DriftSize), patchiness)
                && Curves.Depth(layout.Outline, spot) > 0.3f
                && layout.DistanceToBareGround(spot) > 0.15f
            )
                yield return spot;
        }
    }

    private void AddTuft(Mesh mesh, Vector3 root)
    {
        // The upper bound is exclusive, so there are 3 to 5 blades and the division by blades - 1
        // is never by zero.
        var (blades, size) = (random.Next(3, 6), random.Between(0.38f, 0.66f));
        var color = layout.Palette.Tuft.Shaded(random.Between(0.9f, 1.12f));
        var tipColor = Color.Lerp(color, layout.Palette.GroundLight, 0.3f).Shaded(1.12f);
        for (var blade = 0; blade < blades; blade++)
        {
            // Runs from -1 to 1 across the tuft; five blades give -1, -0.5, 0, 0.5 and 1. Outer
            // blades are shorter and splay outwards.
            var spread = blade / (blades - 1f) * 2 - 1;
            var height = random.Between(0.8f, 1.15f) - 0.3f * Math.Abs(spread);
            var foot = root + new Vector3(spread * 0.3f, 0, random.Between(-0.12f, 0.12f)) * size;
            var tip = foot + new Vector3(spread * 0.55f, height, -0.55f * height) * size;
            AddBlade(mesh, foot, tip, size * 0.17f, color, tipColor);
        }
    }

    private void AddFlower(Mesh mesh, Vector3 root, Color color)
    {
        var (size, turn) = (random.Between(0.15f, 0.23f), random.Between(0, 360));
        var head = root + new Vector3(random.Between(-0.06f, 0.06f), random.Between(0.28f, 0.45f), -0.1f);
        AddBlade(mesh, root, head, 0.045f, layout.Palette.Tuft, layout.Palette.Tuft);
        var heart = mesh.AddVertex(Swaying(head, Color.Lerp(color, Pollen, 0.85f)));
        for (var petal = 0; petal < Petals; petal++)
        {
            // Petals stand 72° apart and span 64° each, which leaves gaps of 8°. All of them share
            // the heart vertex.
            var angle = turn + 360f * petal / Petals;
            mesh.AddQuad(heart, Rim(angle + 32, 0.75f), Rim(angle, 1.1f), Rim(angle - 32, 0.75f));
        }

        int Rim(float angle, float reach)
        {
            var offset = Vector2.UnitX.Rotated(angle) * size * reach;
            return mesh.AddVertex(Swaying(head + offset.OnGround(-0.4f * offset.Y), color));
        }
    }

    /// <summary>
    /// Only the tip is given sway, so the foot stays planted.
    /// </summary>
    private static void AddBlade(Mesh mesh, Vector3 foot, Vector3 tip, float halfWidth, Color color, Color tipColor) =>
        mesh.AddTriangle(
            mesh.AddVertex(foot - Vector3.Right * halfWidth, color),
            mesh.AddVertex(foot + Vector3.Right * halfWidth, color),
            mesh.AddVertex(new(tip, tipColor, sway: 0.6f))
        );

    private static MeshVertex Swaying(Vector3 position, Color color) => new(position, color, glow: 0.25f, sway: 0.6f);
}

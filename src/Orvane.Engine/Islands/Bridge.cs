using Orvane.Engine.Assets;
using Orvane.Engine.Graphics;
using Orvane.Engine.Maths;
using Orvane.Engine.Navigation;

namespace Orvane.Engine.Islands;

/// <summary>A walkway from its object along +z, made of one section repeated. It must not move.</summary>
public sealed class Bridge : Drawable, INavSource, IClearing, IValidated
{
    private const float Railing = 0.35f;
    private const float LandingRadius = 5;

    [Authored(Required = true)]
    public float Length { get; set; }

    [Authored]
    public float Width { get; set; } = 5;

    /// <summary>A piece of the deck, centred on its origin, with its top at y = 0.</summary>
    [Authored]
    private ModelRecipe section = null!;

    /// <summary>The width and length for which the section is modelled. It is stretched a little to fit.</summary>
    [Authored]
    private Vector2 sectionSize = new(5, 3);

    /// <summary>
    /// How far to either side of its start a hero held toward the deck is led on to it: wider than the ground before a
    /// plain end where a gate's wings run out along the shore.
    /// </summary>
    [Authored]
    private float startApproachReach = NavApproach.Beside;

    private Mesh? mesh;

    public Vector2 Start => OnDeck(0, 0);
    public Vector2 End => OnDeck(0, Length);
    public IEnumerable<Circle> OpenGround => [new(Start, LandingRadius), new(End, LandingRadius)];

    public IEnumerable<Flaw> Validate()
    {
        if (Length <= 0 || Width <= 2 * Railing || sectionSize.X <= 0 || sectionSize.Y <= 0)
            yield return "A bridge needs a length, a section size, and room to walk between its railings.";
    }

    public void AddTo(NavMeshBuilder builder)
    {
        var side = Width / 2 - Railing;
        builder.AddGround([OnDeck(-side, 0), OnDeck(side, 0), OnDeck(side, Length), OnDeck(-side, Length)]);

        // A hero held toward either end from the ground before it walks on to the deck.
        var axis = (End - Start).Normalized;
        builder.AddApproach(
            new NavApproach(Start, axis, side, Length, Math.Max(NavApproach.Beside, startApproachReach))
        );
        builder.AddApproach(new NavApproach(End, -axis, side, Length));
    }

    public override void Draw(DrawList list)
    {
        if (list.Sees(Bounds.Around(((Start + End) / 2).OnGround(), Length / 2 + Width)))
            list.AddScenery(mesh ??= Build(), CastsShadow);
    }

    private Mesh Build()
    {
        // Just clear of the ground that the ends lie on.
        const float Lift = 0.06f;
        var built = new Mesh();
        var count = Math.Max(1, (int)MathF.Round(Length / sectionSize.Y));
        var pitch = Length / count;
        var stretch = Matrix4x4.CreateScale(Width / sectionSize.X, 1, pitch / sectionSize.Y);
        for (var i = 0; i < count; i++)
        {
            var placement = stretch * Matrix4x4.CreateTranslation(0, Lift, (i + 0.5f) * pitch) * Transform.Matrix;
            built.Append(section.Rig.Whole, placement, Tint, Color.Clear);
        }
        return built;
    }

    private Vector2 OnDeck(float x, float z) => Transform.ToWorld(new(x, 0, z)).XZ;
}

/*
 * Loads model recipes from YAML and checks the meshes, joints and draw lists made from them. Load
 * registers a recipe as a model and returns it; its Rig.Whole gives the mesh at rest, while a
 * ModelView on a scene object turns joints into child objects that can be moved, switched off or
 * hung with other things.
 */
using Orvane.Engine.Graphics;

namespace Orvane.Engine.Tests.Graphics;

public sealed class ModelTests : EngineTest
{
    /// <summary>
    /// Joint positions count from the model's origin, not from the parent joint, and are doubled by
    /// the scale. The mirrored ArmR also yields ArmL, with HandL below it.
    /// </summary>
    private const string Figure = """
        scale: 2
        joints:
          Body:
            at: [0, 1, 0]
            joints:
              ArmR:
                at: [1, 2, 0]
                mirror: true
                shapes: [{ ball: 1, at: [2, 2, 0] }]
                joints: { HandR: { at: [3, 2, 0] } }
        """;

    // A face wound the wrong way, or a hole, changes the volume that the triangles enclose.
    [Theory]
    [InlineData("box: [1, 2, 3], bevel: 0", 6)]
    [InlineData("box: 2, bevel: 0.01", 8)]
    [InlineData("ball: 2, sides: 64", 4.189)]
    [InlineData("dome: [2, 1, 2], sides: 64", 2.094)]
    [InlineData("cone: [2, 3], sides: 64", 3.142)]
    [InlineData("cylinder: [2, 1], sides: 64, bevel: 0.01", 3.142)]
    [InlineData("lathe: [[1, 1], [1, 0]], sides: 64", 3.142)]
    [InlineData("ring: [4, 1], sides: 64, arc: 180", 3.735)]
    [InlineData("tube: [[0, 0, 0, 1], [1, 0, 0, 1], [2, 0, 0, 1]], sides: 64, smooth: 2", 6.283)]
    [InlineData("extrude: [[0, 0], [0, 2], [1, 2], [1, 1], [2, 1], [2, 0]], depth: 1", 3)]
    [InlineData("extrude: [[0, 0], [2, 0], [2, 2], [0, 2]], depth: 1, bevel: 0.5", 2.333)]
    [InlineData("box: 1, bevel: 0, mirror: true, around: 3, repeat: 2, step: [2, 0, 0]", 12)]
    public void Every_form_is_closed_and_faces_outward(string shape, double volume)
    {
        // The shape is set away from the origin so that a hole shows: a closed mesh encloses the
        // same volume anywhere, an open one does not. The last case multiplies a unit box by 2 for
        // the mirror, 3 around and 2 repeats, which makes 12.
        var mesh = Load($"shapes: [{{ {shape}, at: [3, 4, 5] }}]").Rig.Whole;
        var corners = mesh.Solid.ToArray().Select(index => mesh.Vertices[index].Position);

        // Adds the signed volumes of the tetrahedra between the origin and each triangle. Faces
        // turned inward count as negative, so a mesh wound wholly the wrong way fails as well.
        var enclosed = corners.Chunk(3).Sum(face => Vector3.Dot(face[0], Vector3.Cross(face[1], face[2])) / 6);

        Assert.InRange(enclosed, volume * 0.99, volume * 1.01);
    }

    [Theory]
    [InlineData("shapes: [{ ball: 1, box: 1 }]", "exactly one")]
    [InlineData("shapes: [{ shapes: [{ ball: 1, color: skin }] }]", "'skin'")]
    [InlineData("shapes: [{ tube: [[0, 0, 0, 1]] }]", "2 points")]
    [InlineData("joints: { Arm: { mirror: true } }", "'Arm'")]
    [InlineData("shapes: [{ model: thing }]", "includes itself")]
    public void A_faulty_recipe_is_refused(string recipe, string named) =>
        Assert.Contains(named, Assert.Throws<ContentException>(() => Load(recipe)).Message);

    [Fact]
    public void Joints_become_objects_and_take_up_the_children_that_content_declared()
    {
        UseContent(
            ("models/figure.yaml", Figure),
            (
                "unit.yaml",
                "components: { ModelView: { model: figure } }\nchildren: { HandL: { children: { Shield: } } }"
            )
        );

        var unit = Scene.Instantiate(Content.LoadTemplate("unit"));
        var shield = unit.FindDescendant("Shield")!;
        Assert.EndsWith("/Body/ArmL/HandL/Shield", shield.Path);
        // HandR at (3, 2, 0) is mirrored to x = -3 and then doubled. The shield has no offset and
        // sits on that pivot.
        Assert.Equal(new Vector3(-6, 4, 0), shield.Transform.Position);
        // The unit, Body, two arms, two hands and the shield make 7. Copying an instance that
        // already has its joints must not build them twice.
        Assert.Equal(7, Scene.Instantiate(unit).SelfAndDescendants().Count());

        unit.Get<ModelView>().Model = null;
        Step();
        // Without a model its joint objects go, but HandL and Shield were declared by content and
        // must stay.
        Assert.Equal(["HandL", "Shield"], unit.SelfAndDescendants().Skip(1).Select(part => part.Name));
    }

    [Fact]
    public void A_moved_joint_carries_its_shapes_and_drawing_allocates_nothing()
    {
        var view = new SceneObject().Add(new ModelView { Model = Load(Figure), Flash = Color.Red });
        var camera = new SceneObject { Transform = { Position = new(0, 0, -40) } }.Add<Camera>();
        var list = new DrawList();
        // Gathers within each frame, so that the allocation count below includes drawing.
        Run.On(FramePhase.Layout, () => list.Gather(camera));

        view.Joint("ArmR")!.LocalRotation = Rotations.Euler(0, 0, 90);
        view.Joint("ArmL")!.Object.Active = false;

        Assert.Equal(0, BytesAllocatedByFrames());
        // The ball lies 1 to the right of the pivot (1, 2, 0); a quarter turn puts it 1 above, at
        // (1, 3, 0), and the scale makes that (2, 6, 0). The left arm is off, or its ball would
        // shift the centre.
        Assert.True(Vector3.Distance(new(2, 6, 0), list.Casters.Bounds.Centre) < 0.01f);
    }

    [Fact]
    public void A_sized_joint_sizes_its_shapes_and_what_hangs_on_it_about_its_pivot()
    {
        var model = Load(
            """
            joints:
              Head:
                at: [0, 2, 0]
                scale: 0.5
                shapes: [{ box: 2, bevel: 0, at: [0, 3, 0] }]
                joints: { Helmet: { at: [0, 4, 0] } }
            """
        );
        var view = new SceneObject().Add(new ModelView { Model = model });
        var hat = new SceneObject("Hat", view.Joint("Helmet")!.Object) { Transform = { LocalPosition = new(0, 2, 0) } };

        // The box, 2 wide and 1 above the pivot, becomes 1 wide and half a unit above it; the helmet's pivot, 2 above,
        // moves to 1 above, and what hangs 2 above the helmet hangs 1 above that.
        Assert.Equal(
            (new Vector3(-0.5f, 2, -0.5f), new Vector3(0.5f, 3, 0.5f)),
            (model.Rig.Whole.Bounds.Min, model.Rig.Whole.Bounds.Max)
        );
        Assert.Equal(new Vector3(0, 3, 0), view.Joint("Helmet")!.Position);
        Assert.Equal(new Vector3(0, 4, 0), hat.Transform.Position);
        // The hat sets no scale of its own and takes 0.5 from Head through Helmet.
        Assert.Equal(new Vector3(0.5f), hat.Transform.WorldScale);
    }

    private ModelRecipe Load(string recipe)
    {
        // The name matters: the recipe that includes "thing" is refused because it is stored as
        // thing itself.
        UseContent(("models/thing.yaml", recipe));
        return Content.Load<ModelRecipe>("thing");
    }
}

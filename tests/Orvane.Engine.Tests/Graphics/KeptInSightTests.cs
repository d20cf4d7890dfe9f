/*
 * Checks which drawables show through others when a KeptInSight stands on an object above them.
 * Shown reads the flag of each drawable, and Drawn gathers a fresh draw list, whose triangle count
 * tells how many blocks were really put apart.
 */
using Orvane.Engine.Graphics;
using Orvane.Engine.Graphics.Models;

namespace Orvane.Engine.Tests.Graphics;

public sealed class KeptInSightTests : EngineTest
{
    private readonly ModelRecipe block = new() { Shapes = [new() { Box = new(1, 1, 1) }] };

    [Fact]
    public void What_is_kept_in_sight_is_drawn_apart_with_all_that_is_hung_on_it_later()
    {
        var camera = new SceneObject { Transform = { Position = new(0, 20, 20) } }.Add<Camera>();
        camera.Transform.LookAt(Vector3.Zero);
        var hero = new SceneObject("Hero");
        var body = hero.Add(new ModelView { Model = block });
        new SceneObject("Glow", hero).Add(new ModelView { Model = block, CastsShadow = false });
        var stranger = new SceneObject("Stranger").Add(new ModelView { Model = block });

        // Added between the body and the later parts on purpose: the mark must reach what is
        // already there, a child made afterwards, and an object moved in by SetParent.
        hero.Add<KeptInSight>();
        var helmet = new SceneObject("Helmet", hero).Add(new ModelView { Model = block });
        var carried = new SceneObject("Carried").Add(new ModelView { Model = block });
        carried.Object.SetParent(hero);

        Assert.Equal([true, true, false, true], Shown(body, helmet, stranger, carried));
        // A glow casts no shadow: it is no body, and keeps its usual place.
        Assert.Equal(3 * block.Rig.Whole.TriangleCount, Drawn(camera).ShownThrough.TriangleCount);

        // Set on one drawable alone, it holds for that one; the keeper gone, what hangs below it is drawn as usual.
        stranger.ShowsThrough = true;
        hero.Get<KeptInSight>().Enabled = false;
        Assert.Equal([false, false, true, false], Shown(body, helmet, stranger, carried));
        // One block is left, the stranger's, since its own flag does not depend on the hero's
        // keeper.
        Assert.Equal(block.Rig.Whole.TriangleCount, Drawn(camera).ShownThrough.TriangleCount);
    }

    private static bool[] Shown(params Drawable[] drawables) => [.. drawables.Select(it => it.ShowsThrough)];

    private static DrawList Drawn(Camera camera)
    {
        var list = new DrawList();
        list.Gather(camera);
        return list;
    }
}

/*
 * Checks the camera's conversions between world, viewport, screen and ground, its test of what is
 * in view, and which of several cameras is Main and which is Top. The expected centre (640, 360)
 * implies a screen of 1280 by 720.
 */
using Orvane.Engine.Graphics;

namespace Orvane.Engine.Tests.Graphics;

public sealed class CameraTests : EngineTest
{
    [Fact]
    public void Seen_from_the_south_up_is_minus_z_and_right_is_minus_x()
    {
        var camera = new SceneObject { Transform = { Position = new(0, 23, 16) } }.Add<Camera>();
        camera.Transform.LookAt(Vector3.Zero);
        var point = new Vector3(-5, 0, -5);

        Assert.True(Vector2.Distance(new(640, 360), camera.WorldToScreen(Vector3.Zero).XY) < 0.01f);
        Assert.True(camera.WorldToScreen(point) is { X: > 640, Y: > 360, Z: > 0 });
        Assert.True(Vector3.Distance(point, camera.GroundAt(camera.WorldToViewport(point).XY)) < 0.01f);
        Assert.True(camera.WorldToScreen(new(0, 40, 40)).Z < 0);
        // One unit to the camera's right is a depth of zero, where a plain perspective division
        // would give infinity.
        Assert.True(float.IsFinite(camera.WorldToScreen(camera.Transform.ToWorld(Vector3.Right)).Length()));
        Assert.True(camera.Sees(point));
        Assert.False(camera.Sees(new(30, 0, 0)));
        // The centre is out of view, as the line above shows, but a sphere of radius 12 reaches
        // in.
        Assert.True(camera.Sees(new(30, 0, 0), radius: 12));
    }

    [Fact]
    public void A_deeper_camera_covers_the_main_one_while_it_lasts()
    {
        var flight = new SceneObject().Add(new Camera { Depth = 1 });
        var main = new SceneObject().Add<Camera>();
        // The deeper camera was made first, so depth decides here, not the order of creation.
        Assert.Equal((main, flight), (Camera.Main, Camera.Top));

        flight.Object.Destroy();
        Step();
        Assert.Same(main, Camera.Top);
    }
}

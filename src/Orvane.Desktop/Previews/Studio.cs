using System.CommandLine;
using Orvane.Engine.Graphics;
using Orvane.Engine.Maths;
using Orvane.Engine.Scenes;

namespace Orvane.Desktop.Previews;

/// <summary>What the preview commands share.</summary>
internal static class Studio
{
    public static Option<string> OutOption() =>
        UsageMistakes.NamingAFileToWrite(
            new Option<string>("--out")
            {
                HelpName = "PNG",
                Description = "The picture to write.",
                Required = true,
            },
            "the name of a PNG file that can be written"
        );

    /// <summary>Degrees above the horizon: from below, a model or the world is seen through its floor.</summary>
    public static Option<float> Pitch(float fallback, string description) =>
        NumberOption.Create("--pitch", description, 0f, 90f, fallback);

    /// <summary>A camera that covers any other.</summary>
    public static Camera AddCamera() => new SceneObject("PreviewCamera").Add(new Camera { Depth = float.MaxValue });

    /// <summary>Looks at the target from +z, turned by the yaw, and from the pitch above the horizon.</summary>
    public static void Aim(this Camera camera, Vector3 target, float distance, float pitch, float yaw)
    {
        camera.Transform.Rotation = Rotations.Euler(pitch, 180 + yaw, 0);
        camera.Transform.Position = target - camera.Transform.Forward * distance;
        (camera.Near, camera.Far) = (distance / 20, distance * 10);
    }
}

using System.CommandLine;
using Orvane.Engine.Graphics;
using Orvane.Engine.Maths;
using Orvane.Engine.Scenes;

namespace Orvane.Desktop.Previews;

/// <summary>What the preview commands share.</summary>
internal static class Studio
{
    public static Option<string> OutOption() =>
        new("--out")
        {
            HelpName = "PNG",
            Description = "The picture to write.",
            Required = true,
        };

    public static Option<float> Number(string name, float fallback, string description) =>
        new(name)
        {
            HelpName = "N",
            Description = description,
            DefaultValueFactory = _ => fallback,
        };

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

using System.Diagnostics.CodeAnalysis;

namespace Orvane.Engine.Scenes;

/// <summary>The test for "there is one": neither null nor destroyed.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this SceneObject? target) => target is { IsDestroyed: false };

    public static bool Exists([NotNullWhen(true)] this Component? target) => target?.Object.Exists() ?? false;

    public static bool Exists([NotNullWhen(true)] this Transform? target) => target?.Object.Exists() ?? false;
}

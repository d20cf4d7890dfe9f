using Orvane.Engine.Assets;

namespace Orvane.Engine.Scenes;

/// <summary>A scene on its way in. It is built early in the next frame, and activates as soon as it may.</summary>
public sealed class SceneLoad
{
    private const float Built = 0.9f;

    private readonly string name;
    private SceneObject? tree;

    internal SceneLoad(string name) => this.name = name;

    /// <summary>From 0 to 1. It stops at 0.9 while activation is held back.</summary>
    public float Progress { get; private set; }

    public bool AllowActivation { get; set; } = true;

    internal void Advance()
    {
        var stage = Stage.Current;

        // A scene that fails to build is reported once, not every frame.
        stage.Loading = null;
        tree ??= Content.Library.BuildScene($"scenes/{name.ToLowerInvariant()}");
        Progress = Built;
        if (AllowActivation)
            Activate(stage, tree);
        else
            stage.Loading = this;
    }

    private void Activate(Stage stage, SceneObject built)
    {
        foreach (var root in stage.Roots.FindAll(root => !root.SurvivesLoad))
            root.DestroyNow();

        var roots = built.Children.ToArray();
        foreach (var root in roots)
            root.EnterScene(parent: null);
        stage.SceneName = name;
        Progress = 1;
        SceneObject.UpdateActivity(roots);
    }
}

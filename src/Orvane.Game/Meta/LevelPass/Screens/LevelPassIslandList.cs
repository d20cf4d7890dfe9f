namespace Orvane.Game.Meta.LevelPass.Screens;

/// <summary>Lists islands by name, as children of its own object.</summary>
public sealed class LevelPassIslandList : Component
{
    [Authored]
    private LevelPassIslandTextView template = null!;

    private readonly List<LevelPassIslandTextView> labels = [];

    public void Show(IEnumerable<int> islands)
    {
        labels.DestroyAll();
        foreach (var island in islands)
            labels.Spawn(template, Object).SetText(LocalizationStrings.Get($"ISLAND_NAME_{island}"));
    }
}

/// <summary>The name of one island.</summary>
public sealed class LevelPassIslandTextView : Component
{
    [Authored]
    private Label label = null!;

    public void SetText(string text) => label.Text = text;
}

/*
 * Builds one button for each stored test table, plus two that print the stored data or replace it
 * with the asset's. Clicking a test's button writes the next variant to the model, and the labels
 * are then rebuilt from the model, which holds the only copy of the assignments. Buttons are made
 * once at start, whereas labels are refreshed on opening and after each change made through the
 * panel.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orvane.Game.Analytics.ABTests;

/// <summary>A tester's panel that shows the variant of every test, and cycles it on a click.</summary>
public sealed class ABTestDebugView : Component
{
    private readonly List<ABTestButton> buttons = [];

    [Authored]
    private SceneObject root = null!;

    [Authored]
    private SceneObject buttonsContainer = null!;

    [Authored]
    private Button buttonTemplate = null!;

    [Authored]
    private Button toggleButton = null!;

    [Inject]
    private ABTestModel model = null!;

    [Inject]
    private ABTestDataConfig dataConfig = null!;

    private bool isVisible;

    public void Toggle()
    {
        isVisible = !isVisible;
        root.Active = isVisible;
        // Labels are refreshed on opening, as variants may have changed while the panel was
        // hidden.
        if (isVisible)
            UpdateButtons();
    }

    public void SetVariant(string testName, string variant) => model.SetVariant(testName, variant);

    /// <summary>Puts the asset's tables in place of the stored ones, and makes every assignment explicit.</summary>
    public void WriteLocalAbData()
    {
        var local = Json.ReadObject(dataConfig.BuildDataJson());
        // Replaces the saved text first; the call below then overlays the same tables on the live
        // ones and saves the merged result. It passes no remote flag, so nothing is sent to
        // analytics.
        model.Data.AbData.Value = Json.Write(local);
        ABTestData.ApplyRemoteAll(Json.Write(local));
        Log.Info($"[ABTest] Local ABData written:\n{Json.Write(local, indented: true)}");
        // Get falls back to "A" for an unassigned test, and writing that back turns the fallback
        // into a stored assignment.
        foreach (var (testName, _) in local)
            model.SetVariant(testName, model.Get(testName));
        UpdateButtons();
    }

    protected override void OnCreate() => toggleButton.Clicked += Toggle;

    protected override void OnStart() => CreateButtons();

    // The tests are those of the stored data when the panel starts; later ones wait for the next start.
    private void CreateButtons()
    {
        AddButton("Print ABData", () => Log.Info($"[ABTest] ABData:\n{model.Data.AbData.Value}"));
        AddButton("Write Local ABData", WriteLocalAbData);
        // The two general buttons already exist here, so they remain usable when the stored text
        // cannot be read.
        if (ReadStoredTables() is not { } tables)
            return;
        foreach (var (testName, table) in tables)
        {
            if (table is not JsonObject records)
                continue;
            // The entry is created before its button because the click handler captures it; the
            // button and label are filled in afterwards.
            var entry = new ABTestButton(testName, [.. records.Select(record => record.Key)]);
            (entry.Button, entry.Text) = AddButton(testName, () => OnButtonClick(entry));
            buttons.Add(entry);
        }
        UpdateButtons();
    }

    private JsonObject? ReadStoredTables()
    {
        try
        {
            return Json.ReadObject(model.Data.AbData.Value ?? "");
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private (Button, Label?) AddButton(string name, Action clicked)
    {
        var button = Scene.Instantiate(buttonTemplate, buttonsContainer);
        button.Object.Name = name;
        // Activates the copy, so the template itself may be left inactive in the scene.
        button.Object.Active = true;
        button.Clicked += clicked;
        var label = button.Object.FindBelow<Label>();
        label?.Text = name;
        return (button, label);
    }

    /// <summary>Moves the test on to its next variant; an unassigned test goes to the first.</summary>
    private void OnButtonClick(ABTestButton entry)
    {
        if (entry.Variants.Count == 0)
            return;
        // With variants A, B, C, a stored B has index 1 and moves to C, and a stored C gives 3 % 3
        // = 0, back to A. A stored variant that the table lacks gives -1, like an unassigned test,
        // and so goes to the first.
        var current = model.GetVariant(entry.TestName) is { } stored ? entry.Variants.IndexOf(stored) : -1;
        model.SetVariant(entry.TestName, entry.Variants[(current + 1) % entry.Variants.Count]);
        UpdateButtons();
    }

    /// <summary>
    /// Square brackets around the variant mark a test with no stored assignment, which sets it
    /// apart from one explicitly given the default.
    /// </summary>
    private void UpdateButtons()
    {
        foreach (var entry in buttons)
            entry
                .Text
                ?.Text = $"{entry.TestName}: {model.GetVariant(entry.TestName) ?? $"[{ABTestModel.DefaultVariant}]"}";
    }

    private sealed class ABTestButton(string testName, List<string> variants)
    {
        public string TestName => testName;
        public List<string> Variants => variants;
        public Button? Button { get; set; }
        public Label? Text { get; set; }
    }
}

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

    public void Toggle()
    {
        root.Active = !root.Active;
        UpdateButtons();
    }

    public void SetVariant(string testName, string variant)
    {
        model.SetVariant(testName, variant);
        UpdateButtons();
    }

    /// <summary>Puts the asset's tables in place of the stored ones, and makes every assignment explicit.</summary>
    public void WriteLocalAbData()
    {
        var local = Json.ReadObject(dataConfig.BuildDataJson());
        ABTestData.ApplyRemoteAll(Json.Write(local));
        Log.Info($"[ABTest] Local ABData written:\n{Json.Write(local, indented: true)}");
        foreach (var (testName, _) in local)
            SetVariant(testName, model.Get(testName));
    }

    protected override void OnCreate() => toggleButton.Clicked += Toggle;

    protected override void OnStart()
    {
        AddButton("Print ABData", () => Log.Info($"[ABTest] ABData:\n{model.Data.AbData.Value}"));
        AddButton("Write Local ABData", WriteLocalAbData);
        foreach (var (testName, table) in ReadStoredTables())
        {
            if (table is not JsonObject records)
                continue;
            List<string> variants = [.. records.Select(record => record.Key)];
            buttons.Add(new ABTestButton(testName, AddButton(testName, () => Cycle(testName, variants))));
        }
        UpdateButtons();
    }

    private JsonObject ReadStoredTables()
    {
        try
        {
            return Json.ReadObject(model.Data.AbData.Value);
        }
        catch (JsonException)
        {
            return [];
        }
    }

    private Label? AddButton(string name, Action clicked)
    {
        var button = Scene.Instantiate(buttonTemplate, buttonsContainer);
        button.Object.Name = name;
        button.Object.Active = true;
        button.Clicked += clicked;
        var label = button.Object.FindBelow<Label>();
        label?.Text = name;
        return label;
    }

    private void Cycle(string testName, List<string> variants)
    {
        var current = model.GetVariant(testName) is { } stored ? variants.IndexOf(stored) : -1;
        if (variants.Count > 0)
            SetVariant(testName, variants[(current + 1) % variants.Count]);
    }

    private void UpdateButtons()
    {
        foreach (var (testName, label) in buttons)
            label?.Text = $"{testName}: {model.GetVariant(testName) ?? $"[{ABTestModel.DefaultVariant}]"}";
    }

    private sealed record ABTestButton(string TestName, Label? Label);
}

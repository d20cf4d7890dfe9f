/*
 * Shows a panel with one button per snapshot and returns the pick as the result of a task.
 * ShowAndWaitForSelection resets the state, fills the list, opens the panel and waits. A click on
 * a row or on the skip button runs Choose, which stores the choice and clears
 * isWaitingForSelection; that ends the wait, and the panel is hidden again.
 */
using System.Globalization;

namespace Orvane.Game.UserData.Snapshots;

/// <summary>Lets a tester pick one of the content's preference snapshots.</summary>
public sealed class SnapshotSelectorView : Component
{
    [Authored]
    private SceneObject panel = null!;

    [Authored]
    private SceneObject snapshotListContainer = null!;

    [Authored]
    private Button buttonTemplate = null!;

    [Authored]
    private Button skipButton = null!;

    [Authored]
    private SnapshotStore snapshotStore = null!;

    /// <summary>
    /// Needed beside selectedSnapshot, because null there is also a real answer: the tester
    /// skipped.
    /// </summary>
    private bool isWaitingForSelection;
    private PreferenceSnapshot? selectedSnapshot;

    [Authored]
    private Label? TitleText { get; set; }

    /// <summary>The chosen snapshot; null when there is none to choose, or the tester skips.</summary>
    public async Task<PreferenceSnapshot?> ShowAndWaitForSelection()
    {
        if (snapshotStore.Snapshots.Count == 0)
        {
            Log.Info("[SnapshotSelectorUI] No snapshots found, skipping selection");
            return null;
        }

        (selectedSnapshot, isWaitingForSelection) = (null, true);
        FillList(snapshotStore.Snapshots);
        panel.Active = true;
        await Wait.Until(() => !isWaitingForSelection, Lifetime.Token);
        panel.Active = false;
        return selectedSnapshot;
    }

    /// <summary>
    /// Subscribed once here, as the skip button outlives each showing; row buttons get their
    /// handlers in FillList when they are made.
    /// </summary>
    protected override void OnCreate() => skipButton.Clicked += () => Choose(null);

    /// <summary>An ISO 8601 moment as the local date and time, or the text unchanged when it is not one.</summary>
    public static string ToLocalText(string iso) =>
        DateTimeOffset.TryParse(iso, CultureInfo.InvariantCulture, out var time)
            ? time.ToLocalTime().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture)
            : iso;

    private void FillList(List<PreferenceSnapshot> snapshots)
    {
        // Clears the rows of an earlier showing, which would otherwise be listed again beside the
        // new ones.
        foreach (var child in snapshotListContainer.Children)
            child.Destroy();
        foreach (var snapshot in snapshots)
        {
            var button = Scene.Instantiate(buttonTemplate, snapshotListContainer);
            // A template without a label still gives a working button, only with its text unset.
            // Null entries count as 0 keys.
            button
                .Object.FindBelow<Label>()
                ?.Text =
                    $"{snapshot.Name}\n<size=70%>{ToLocalText(snapshot.CreatedAtIso)} | {snapshot.Entries?.Count ?? 0} keys</size>";
            button.Object.Name = snapshot.Name;
            // Makes the row visible even when the template it is copied from is kept inactive.
            button.Object.Active = true;
            // Each pass of the loop has its own snapshot variable, so every button chooses its own
            // row.
            button.Clicked += () => Choose(snapshot);
        }
        TitleText?.Text = $"Select Snapshot ({snapshots.Count} available)";
    }

    private void Choose(PreferenceSnapshot? snapshot)
    {
        (selectedSnapshot, isWaitingForSelection) = (snapshot, false);
        Log.Info(
            snapshot is null
                ? "[SnapshotSelectorUI] Skipped snapshot selection"
                : $"[SnapshotSelectorUI] Selected snapshot: {snapshot.Name}"
        );
    }
}

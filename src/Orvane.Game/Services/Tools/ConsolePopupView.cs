/*
 * Lists collected log messages as clickable rows, and shows one in full on a click. Initialize
 * hands the log limit to the shared collector, hooks up the widgets and builds the rows; Cleanup
 * unhooks them and destroys the rows. RebuildList works from a snapshot, so messages that arrive
 * later show up only at the next rebuild, which a filter toggle or another Initialize brings
 * about. Rows move between activeViews and viewPool rather than being created anew for each
 * rebuild.
 */
namespace Orvane.Game.Services.Tools;

/// <summary>A developer's console: the recent log, filtered by kind, with one message in full to read or copy.</summary>
public sealed partial class ConsolePopupView : PopupView
{
    public const string Address = "ui/debug/console";

    /// <summary>
    /// Counts the ellipsis: a line of 96 characters stays whole, while one of 97 becomes its first
    /// 95 and the ellipsis.
    /// </summary>
    private const int LongestRowText = 96;

    private readonly List<Button> activeViews = [];
    /// <summary>
    /// Inactive rows waiting for reuse; a row is in this queue or in activeViews, not in both.
    /// </summary>
    private readonly Queue<Button> viewPool = [];

    [Authored]
    private SceneObject contentParent = null!;

    [Authored]
    private Button logButtonPrefab = null!;

    [Authored]
    private int maxLogs = 100;

    [Authored]
    private Button closeButton = null!;

    [Authored]
    private Button clearButton = null!;

    [Authored]
    private Toggle showErrorsToggle = null!;

    [Authored]
    private Toggle showLogsToggle = null!;

    [Authored]
    private SceneObject detailPopup = null!;

    [Authored]
    private Label detailText = null!;

    [Authored]
    private Button detailCloseButton = null!;

    [Authored]
    private Button detailCopyButton = null!;

    [Authored]
    private Color errorColor = new(1, 0, 0, 1);

    [Authored]
    private Color logColor = new(1, 1, 1, 1);

    private bool showErrors = true;
    private bool showLogs = true;
    private string currentDetailLog = "";

    /// <summary>The rows on show, oldest first.</summary>
    public IReadOnlyList<Button> Rows => activeViews;

    public override void Initialize()
    {
        base.Initialize();
        // The limit belongs to the shared log, which any thread may be adding to, so it is set
        // under the same lock.
        lock (Collected)
            Collected.MaxLogs = maxLogs;
        detailPopup.Active = false;
        showErrorsToggle.SetQuietly(showErrors);
        showLogsToggle.SetQuietly(showLogs);
        closeButton.Clicked += Close;
        clearButton.Clicked += ClearLogs;
        showErrorsToggle.Changed += OnShowErrorsChanged;
        showLogsToggle.Changed += OnShowLogsChanged;
        detailCloseButton.Clicked += HideDetail;
        detailCopyButton.Clicked += CopyDetail;
        RebuildList();
    }

    public override void Cleanup()
    {
        base.Cleanup();
        closeButton.Clicked -= Close;
        clearButton.Clicked -= ClearLogs;
        showErrorsToggle.Changed -= OnShowErrorsChanged;
        showLogsToggle.Changed -= OnShowLogsChanged;
        detailCloseButton.Clicked -= HideDetail;
        detailCopyButton.Clicked -= CopyDetail;
        DestroyRows();
    }

    public void ClearLogs()
    {
        // Empties the shared log and raises its cleared event, which also resets the count on the
        // console button.
        ClearCollected();
        DestroyRows();
    }

    private void OnShowErrorsChanged(bool isOn)
    {
        showErrors = isOn;
        RebuildList();
    }

    private void OnShowLogsChanged(bool isOn)
    {
        showLogs = isOn;
        RebuildList();
    }

    private void RebuildList()
    {
        // Every row goes back to the pool first, so a rebuild instantiates only as many as it
        // lacks: with 10 rows pooled and 12 entries to show, 2 are new.
        foreach (var row in activeViews)
        {
            row.Object.Active = false;
            viewPool.Enqueue(row);
        }
        activeViews.Clear();
        foreach (var entry in Snapshot().Where(entry => entry.IsError ? showErrors : showLogs))
        {
            var row = viewPool.Count > 0 ? viewPool.Dequeue() : Scene.Instantiate(logButtonPrefab, contentParent);
            if (row.Object.FindBelow<Label>() is { } label)
            {
                label.Text = Shortened(entry.FirstLine);
                label.Color = entry.IsError ? errorColor : logColor;
            }
            // A pooled row keeps its old place under the parent, so it is moved to the end to
            // match the order of the entries.
            row.Object.MoveToLast();
            row.Object.Active = true;
            activeViews.Add(row);
            // A reused row still has the handler of its previous entry; without this, one click
            // would run both.
            row.ClearListeners();
            var fullLog = entry.FullLog;
            row.Clicked += () => ShowDetail(fullLog);
        }
    }

    // A row holds one readable line; the whole message is a click away.
    private static string Shortened(string line) =>
        line.Length <= LongestRowText ? line : string.Concat(line.AsSpan(0, LongestRowText - 1), "…");

    private void ShowDetail(string log)
    {
        currentDetailLog = log;
        detailText.Text = log;
        detailPopup.Active = true;
    }

    private void HideDetail() => detailPopup.Active = false;

    private void CopyDetail() => Clipboard.Text = currentDetailLog;

    private void DestroyRows()
    {
        // Pooled rows are destroyed too, and both collections emptied, so that a later rebuild
        // cannot pick up a destroyed row.
        foreach (var row in activeViews.Concat(viewPool))
            row.Object.Destroy();
        activeViews.Clear();
        viewPool.Clear();
    }
}

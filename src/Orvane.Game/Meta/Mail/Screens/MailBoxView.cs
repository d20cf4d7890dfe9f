/*
 * Lists the mails of the chosen tab and opens one when its row is clicked. The active tab is the
 * shared state: the tab buttons set it, Mails picks the inbox or the archive by it, and both the
 * rows and Render go through Mails. The rows are bound once in OnStart, for the lifetime of the
 * view.
 */
namespace Orvane.Game.Meta.Mail.Screens;

/// <summary>The mailbox panel, with its inbox and its archive.</summary>
public sealed class MailBoxView : View
{
    [Authored]
    private MailItemView viewPrefab = null!;

    [Authored]
    private SceneObject content = null!;

    [Authored]
    private MailItemContextView contextView = null!;

    [Authored]
    private SceneObject emptyBoxState = null!;

    [Authored]
    private Button tabInbox = null!;

    [Authored]
    private Button tabArchive = null!;

    [Authored]
    private SceneObject historyInfoLabel = null!;

    [Inject]
    private MailsRepository mails = null!;

    /// <summary>
    /// Observable, so that a tab change reaches Render and the row binding without a call from the
    /// buttons.
    /// </summary>
    private readonly Observable<Tabs> activeTab = new(Tabs.Inbox);

    public enum Tabs
    {
        Inbox = 0,
        Archive = 1,
    }

    public Tabs ActiveTab => activeTab.Value;

    public IReadOnlyList<MailModel> Mails =>
        ActiveTab == Tabs.Archive ? mails.ArchivedValues : mails.ActiveValuesByReceiveTime;

    protected override void OnCreate()
    {
        base.OnCreate();
        GameContext.Set(this);
        tabInbox.Clicked += () => activeTab.Value = Tabs.Inbox;
        tabArchive.Clicked += () => activeTab.Value = Tabs.Archive;
    }

    protected override void OnEnable() => Initialize();

    /// <summary>
    /// SetUpRow adds a click handler at every setup, so cleanup has to clear them; a row used again
    /// would otherwise also open its former mail.
    /// </summary>
    protected override void OnStart() =>
        new ViewContainer<MailItemView, MailModel>(content, viewPrefab)
            .BindTo(Lifetime, () => Mails)
            .OnCleanup(row => row.Button.ClearListeners())
            .Setup(SetUpRow);

    protected override void Render()
    {
        var isArchive = ActiveTab == Tabs.Archive;
        emptyBoxState.Active = Mails.Count == 0;
        // Only the other tab can be clicked, which also marks the current one.
        tabInbox.Interactable = isArchive;
        tabArchive.Interactable = !isArchive;
        historyInfoLabel.Active = isArchive;
    }

    private void SetUpRow(MailItemView row, MailModel mail)
    {
        row.Setup(mail);
        row.Button.Clicked += () => contextView.Open(mail);
    }
}

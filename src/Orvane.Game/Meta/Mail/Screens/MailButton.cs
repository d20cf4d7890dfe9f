namespace Orvane.Game.Meta.Mail.Screens;

/// <summary>Opens the mailbox from the HUD and shows a badge while something is unread.</summary>
public sealed class MailButton : View
{
    [Authored]
    private Button button = null!;

    [Authored]
    private SceneObject notification = null!;

    [Authored]
    private SceneObject mailBox = null!;

    [Inject]
    private MailsRepository mails = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        button.Clicked += () => mailBox.Active = true;
        Initialize();
    }

    protected override void Render() => notification.Active = mails.HasAnyUnread;
}

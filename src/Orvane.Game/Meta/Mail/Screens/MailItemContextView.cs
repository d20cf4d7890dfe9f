/*
 * Shows one mail from opening to closing. Open puts the mail into model, marks it viewed and
 * builds its reward cells; Render fills the fields from model. Claiming goes through
 * MailModel.Claim, and closing first shrinks the panel, then hides the view in FinishClosing.
 */
using Orvane.Game.Analytics;
using Orvane.Game.Analytics.Reports;

namespace Orvane.Game.Meta.Mail.Screens;

/// <summary>One open mail, over the mailbox.</summary>
public sealed partial class MailItemContextView : View
{
    private const float CloseSeconds = 0.25f;

    /// <summary>Closes the mail.</summary>
    [Authored]
    private Button button = null!;

    /// <summary>The part that shrinks away on closing.</summary>
    [Authored]
    private Transform panel = null!;

    [Authored]
    private Label titleField = null!;

    [Authored]
    private Label descriptionField = null!;

    [Authored]
    private Label relativeDateField = null!;

    [Authored]
    private Label absoluteDateField = null!;

    [Authored]
    private Button claimButton = null!;

    [Inject]
    private IAnalyticsWrapper analytics = null!;

    [Inject]
    private MailsRepository mails = null!;

    /// <summary>
    /// Null until the first Open and not reset on closing, so its readers check for null.
    /// </summary>
    private readonly Observable<MailModel?> model = new(null);

    public void Open(MailModel mail)
    {
        model.Value = mail;
        // A closing tween still under way would go on shrinking the panel and then hide the newly
        // opened mail.
        panel.KillTweens();
        panel.LocalScale = Vector3.One;
        // Checked before the flag is set below, so reopening a viewed mail sends no second event.
        if (!mail.IsViewed)
            analytics.Send(new MailViewedEvent(mail.Key));
        mail.IsViewed = true;
        Object.Active = true;
        RebuildRewardCells(mail);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        button.Clicked += Close;
        claimButton.Clicked += Claim;
    }

    protected override void OnEnable() => Initialize();

    protected override void Render()
    {
        if (model.Value is not { } mail)
            return;
        titleField.Text = mail.TitleText;
        descriptionField.Text = mail.LongText;
        absoluteDateField.Text = TimeLocalizer.GetFormatDate(mail.ReceiveTime);
        relativeDateField.Text = mail.AgeText;
        claimButton.Object.Active = mail.CanClaim;
        RenderAttachments(mail);
    }

    private void Claim()
    {
        if (model.Value is not { CanClaim: true } mail)
            return;
        mail.Claim();
        // Claiming leaves the amounts in the mail and sets only its flag, so this still holds
        // after the claim.
        if (HasAttachment(mail))
            attachmentView.Claim();
        // A claimed cashback mail is used up: closing leads to FinishClosing, which removes it.
        if (mail.IsCashback)
            Close();
    }

    private void Close()
    {
        // A second click restarts the shrinking instead of adding another tween that would call
        // FinishClosing again.
        panel.KillTweens();
        panel.TweenScale(0, CloseSeconds).Eased(Ease.InBack).OnComplete(FinishClosing);
    }

    private void FinishClosing()
    {
        Object.Active = false;
        // Removed only now, since the panel still shows the mail while it shrinks. A cashback mail
        // closed unclaimed stays in the mailbox.
        if (model.Value is { IsCashback: true, IsClaimed: true } mail)
            mails.RemoveByKey(mail.Key);
    }
}

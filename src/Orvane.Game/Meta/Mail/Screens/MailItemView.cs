/*
 * Shows one mail as a row: Setup stores the model and calls Initialize, and Render copies the
 * model's texts into the labels and shows the notification object only while the mail is unviewed.
 */
namespace Orvane.Game.Meta.Mail.Screens;

/// <summary>One mail's row in the mailbox.</summary>
public sealed class MailItemView : View
{
    [Authored]
    private SceneObject notification = null!;

    [Authored]
    private Label titleField = null!;

    [Authored]
    private Label descriptionField = null!;

    [Authored]
    private Label dateField = null!;

    private MailModel model = null!;

    [Authored]
    public Button Button { get; private set; } = null!;

    public void Setup(MailModel mail)
    {
        // The model must be set before Initialize, since Render reads it without a null check.
        model = mail;
        Initialize();
    }

    protected override void Render()
    {
        notification.Active = !model.IsViewed;
        titleField.Text = model.TitleText;
        descriptionField.Text = model.ShortText;
        dateField.Text = model.AgeText;
    }
}

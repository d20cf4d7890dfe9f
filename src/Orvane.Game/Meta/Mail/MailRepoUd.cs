/*
 * Binds the mailbox to its place in the save; the child names are storage keys, so renaming one
 * would cut off the values saved under it.
 */
namespace Orvane.Game.Meta.Mail;

/// <summary>The mailbox, and which one-time announcements have been sent.</summary>
public sealed class MailRepoUd : UdObject
{
    public MailRepoUd(UdArgs args)
        : base(args)
    {
        // MailsRepository builds one MailModel on each record.
        Items = new(Child("items"), record => new MailUd(record));
        PassedBalanceUpdate_1_2_0 = new(Child("passed_balance_update_1_2_0"));
        PassedStatusUpdate_1_3_0 = new(Child("passed_status_update_1_3_0"));
    }

    public UdDict<MailUd> Items { get; }
    public UdValue<bool> PassedBalanceUpdate_1_2_0 { get; }
    public UdValue<bool> PassedStatusUpdate_1_3_0 { get; }
}

/*
 * Rebuilds the mailbox from one JSON list in the earlier save. The two flags are loaded first and
 * outside Attempt, so a list that fails to migrate does not cost them.
 */
using Orvane.Game.Meta.Mail;
using static Orvane.Game.UserData.Legacy.LegacyPreferences;

namespace Orvane.Game.UserData.Legacy;

public sealed partial class LegacyDataMigrator
{
    private static void MigrateMailbox(MailRepoUd mailbox)
    {
        mailbox.PassedBalanceUpdate_1_2_0.Load("passedBalanceUpdate_1_2_0");
        mailbox.PassedStatusUpdate_1_3_0.Load("passedStatusUpdate_1_3_0");
        Attempt("mails", () => MigrateMails(mailbox));
    }

    private static void MigrateMails(MailRepoUd mailbox)
    {
        // An absent key and a list without a Mails member both end here, with nothing logged.
        if (ReadJson<MailListData>("Mails_Data")?.Mails is not { } records)
            return;
        // A null record throws and ends the loop, while mails already filled stay. A record
        // without a Guid is skipped, since the Guid is the key of the new mail.
        foreach (var record in Records(records))
            if (!string.IsNullOrEmpty(record.Guid))
                Fill(mailbox.Items.Create(record.Guid), record);
        Log.Info($"[LegacyDataMigrator] Migrated {records.Length} mails");
    }

    private static void Fill(MailUd mail, MailData record)
    {
        // Stored as the mailbox writes times now, whatever form the earlier save used.
        record.SyncStringsToTimes();
        // This must follow the parsing above: a text that parsed is written again in the current
        // form, and one that did not keeps its old wording.
        record.SyncTimesToStrings();
        mail.Guid.Value = record.Guid!;
        mail.MailKey.Value = record.MailKey ?? "";
        mail.Viewed.Value = record.Viewed;
        mail.Claimed.Value = record.Claimed;
        mail.Deleted.Value = record.Deleted;
        mail.ReceiveTimeString.Value = record.ReceiveTimeString ?? "";
        mail.ExpirationTimeString.Value = record.ExpirationTimeString ?? "";
        mail.Gems.Value = record.Gems;
        mail.Attachment.AddRange(record.Attachment ?? []);
        mail.TextArgs.AddRange(record.TextArgs ?? []);
        foreach (var modifier in Records(record.StatRewards))
        {
            var reward = mail.StatRewards.Create();
            reward.StatType.Value = (int)modifier.StatType;
            reward.Value.Value = modifier.Value;
            reward.ModifierType.Value = (int)modifier.ModifierType;
            reward.Name.Value = modifier.Name ?? "";
        }
    }
}

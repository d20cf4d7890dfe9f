/*
 * Declares the saved fields of one mail and binds each to a child name in the constructor. Those
 * names are the storage format and must stay as they are, even where they differ from the
 * property. MailModel works on these values and converts the times, enums and reward texts; no
 * value is checked here.
 */
namespace Orvane.Game.Meta.Mail;

/// <summary>One mail with its attachments. Its times are UTC, as "yyyy-MM-dd HH:mm".</summary>
public sealed class MailUd : UdObject
{
    public MailUd(UdArgs args)
        : base(args)
    {
        // The namespace is needed because the Guid property hides the type of that name inside
        // this class.
        Guid = new(Child("guid"), System.Guid.NewGuid().ToString());
        // Set by MailsRepository.GetOrCreate right after creating the record. Lookups compare this
        // value, not the key that the record is stored under.
        MailKey = new(Child("mail_key"), "");
        TemplateKey = new(Child("template_key"), "");
        Description = new(Child("description"), "");
        Viewed = new(Child("viewed"));
        Claimed = new(Child("claimed"));
        Deleted = new(Child("deleted"));
        ArchiveOnClaim = new(Child("arch"));
        ReceiveTimeString = new(Child("receive_time_string"), "");
        ExpirationTimeString = new(Child("expiration_time_string"), "");
        Gems = new(Child("gems"));
        InAppValue = new(Child("in_app_value"));
        BoosterTokens = new(Child("booster_tokens"));
        BoosterTokenProductId = new(Child("booster_token_product_id"), "");
        Attachment = new(Child("attachment"));
        TextArgs = new(Child("text_args"));
        // Each entry is a record with fields of its own, so this list needs a factory, unlike the
        // lists of plain texts.
        StatRewards = new(Child("stat_rewards"), record => new StatRewardUd(record));
        Rewards = new(Child("rewards"));
    }

    public UdValue<string> Guid { get; }
    public UdValue<string> MailKey { get; }

    /// <summary>Selects the localised texts in place of the mail key, unless empty.</summary>
    public UdValue<string> TemplateKey { get; }

    /// <summary>Replaces the localised title and texts, unless empty.</summary>
    public UdValue<string> Description { get; }
    public UdValue<bool> Viewed { get; }
    public UdValue<bool> Claimed { get; }
    public UdValue<bool> Deleted { get; }
    public UdValue<bool> ArchiveOnClaim { get; }
    public UdValue<string> ReceiveTimeString { get; }
    public UdValue<string> ExpirationTimeString { get; }
    public UdValue<int> Gems { get; }
    /// <summary>
    /// Added to the user's InAppsBoughtValueInRewarded on claiming.
    /// </summary>
    public UdValue<int> InAppValue { get; }
    public UdValue<int> BoosterTokens { get; }
    public UdValue<string> BoosterTokenProductId { get; }
    /// <summary>
    /// Separate from Rewards: claiming pays nothing from these texts.
    /// </summary>
    public UdListValue<string> Attachment { get; }
    public UdListValue<string> TextArgs { get; }
    public UdListObject<StatRewardUd> StatRewards { get; }

    /// <summary>One reward SKU text each.</summary>
    public UdListValue<string> Rewards { get; }
}

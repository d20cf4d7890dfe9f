/*
 * Turns one saved mail into the texts, times and states that the lists and screens show. Plain
 * properties read the record at every call, while the parsed times, the expiry and the clock in
 * whole seconds are held in Computed values. The texts come from the mail's own description or
 * from localisation keys built on LocalizationKey. MailsRepository injects the time service and
 * the cashback model right after construction, so nothing that needs them may be read before that.
 */
using Orvane.Game.Meta.Cashback;

namespace Orvane.Game.Meta.Mail;

/// <summary>One mail: its words, its times and where it stands.</summary>
public sealed partial class MailModel : Model
{
    private const string CashbackLocalizationKey = "cashback";
    /// <summary>
    /// In seconds: a mail with 0.1 or less left already counts as expired.
    /// </summary>
    private const float ExpiryTolerance = 0.1f;

    [Inject]
    private ITimeService time = null!;

    [Inject]
    private CashbackModel cashback = null!;

    private readonly Computed<GameTime> receiveTime;
    private readonly Computed<GameTime> expirationTime;

    // Stands between the clock and the lists, which would otherwise be sorted again in every frame.
    private readonly Computed<bool> isExpired;
    private readonly Computed<int> nowSeconds;

    public MailModel(Lifetime lifetime, MailUd data)
        : base(lifetime)
    {
        Data = data;
        receiveTime = new(lifetime, () => ReadTime(data.ReceiveTimeString));
        expirationTime = new(lifetime, () => ReadTime(data.ExpirationTimeString));
        // SecondsToExpire never falls below 0, so a mail long past its end stays within the
        // tolerance and remains expired.
        isExpired = new(lifetime, () => SecondsToExpire <= ExpiryTolerance);
        nowSeconds = new(lifetime, () => time.Now.UnixSeconds);
    }

    public MailUd Data { get; }
    public string Guid => Data.Guid.Value;
    public string Key => Data.MailKey.Value;
    public bool IsCashback => CashbackModel.IsCashbackMail(Key);

    /// <summary>
    /// Cashback comes first, so those mails share one set of texts whatever their key or template.
    /// Otherwise a mail with key "spring" and template "gift" uses "MAIL_TITLE_gift", and without
    /// the template "MAIL_TITLE_spring".
    /// </summary>
    public string LocalizationKey =>
        IsCashback ? CashbackLocalizationKey
        : Data.TemplateKey.Value is { Length: > 0 } template ? template
        : Key;

    public string TitleLocalizationKey => $"MAIL_TITLE_{LocalizationKey}";
    public string ShortTextLocalizationKey => $"MAIL_SHORT_DESCRIPTION_{LocalizationKey}";
    public string LongTextLocalizationKey => $"MAIL_LONG_DESCRIPTION_{LocalizationKey}";
    public bool HasDescription => !string.IsNullOrEmpty(Data.Description.Value);
    public string TitleText => TextOf(TitleLocalizationKey);
    public string LongText => TextOf(LongTextLocalizationKey);

    /// <summary>
    /// The percentage is a fraction and is shown as a whole number: 0.15 gives "15". A description
    /// takes precedence over this text too.
    /// </summary>
    public string ShortText =>
        IsCashback && !HasDescription
            ? LocalizationStrings.Get("VIP_CASHBACK_SHORT", $"{cashback.GetPercent() * 100:F0}")
            : TextOf(ShortTextLocalizationKey);

    /// <summary>Stored to the minute.</summary>
    public GameTime ReceiveTime
    {
        get => receiveTime.Value;
        // The getter parses this text again, so 12:34:56 is read back as 12:34:00.
        set => Data.ReceiveTimeString.Value = value.ToText();
    }

    /// <inheritdoc cref="ReceiveTime"/>
    public GameTime ExpirationTime
    {
        get => expirationTime.Value;
        set => Data.ExpirationTimeString.Value = value.ToText();
    }

    /// <summary>How long ago the mail came. Its readers re-run once a second.</summary>
    public string AgeText =>
        TimeLocalizer.GetFormatTime(
            ReceiveTime,
            GameTime.FromDateTime(DateTime.UnixEpoch.AddSeconds(nowSeconds.Value))
        );

    /// <summary>
    /// Held at 0 for a mail whose receive time still lies ahead.
    /// </summary>
    public float SecondsExist => (float)Math.Max(0, (time.Now - ReceiveTime).TotalSeconds);
    public float SecondsToExpire => (float)Math.Max(0, (ExpirationTime - time.Now).TotalSeconds);
    public bool IsExpired => isExpired.Value;
    public bool IsDeleted => Data.Deleted.Value;

    public bool IsViewed
    {
        get => Data.Viewed.Value;
        set => Data.Viewed.Value = value;
    }

    public bool ArchiveOnClaim
    {
        get => Data.ArchiveOnClaim.Value;
        set => Data.ArchiveOnClaim.Value = value;
    }

    /// <summary>
    /// Without ArchiveOnClaim a mail never gets here: once claimed it stays in the inbox until it
    /// expires, and then it is in neither list.
    /// </summary>
    public bool IsArchived => ArchiveOnClaim && (IsClaimed || IsExpired);
    /// <summary>
    /// Either unread or still carrying something to claim. Expiry plays no part.
    /// </summary>
    public bool IsInteractable => !IsDeleted && (!IsViewed || CanClaim);
    public List<string> TextArgs => [.. Data.TextArgs];

    public void SetTextArgs(IEnumerable<string> texts) => Replace(Data.TextArgs, texts);

    /// <summary>
    /// Only sets a flag that hides the mail from the inbox. The record stays and is still found by
    /// key; MailsRepository.RemoveByKey is what drops it.
    /// </summary>
    public void MarkDeleted() => Data.Deleted.Value = true;

    // A text that cannot be read gives the year 1, so the mail counts as expired.
    private static GameTime ReadTime(UdValue<string> text) =>
        GameTime.TryParse(text.Value, out var parsed) ? parsed : default;

    private static void Replace(UdListValue<string> list, IEnumerable<string> texts)
    {
        // The list is emptied first, so the texts must not be a lazy view of it, or nothing would
        // be left to add.
        list.Clear();
        list.AddRange(texts);
    }

    private string TextOf(string key) => HasDescription ? Data.Description.Value : LocalizationStrings.Get(key);
}

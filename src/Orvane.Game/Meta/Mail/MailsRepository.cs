namespace Orvane.Game.Meta.Mail;

/// <summary>The mailbox.</summary>
public sealed class MailsRepository : ModelRepository<MailModel, MailRepoUd>
{
    private readonly Computed<IReadOnlyList<MailModel>> inbox;
    private readonly Computed<IReadOnlyList<MailModel>> archive;

    public MailsRepository(Lifetime lifetime)
        : base(lifetime)
    {
        inbox = new(lifetime, () => NewestFirst(IsInInbox));
        archive = new(lifetime, () => NewestFirst(mail => mail.IsArchived));
    }

    public IReadOnlyList<MailModel> ActiveValuesByReceiveTime => inbox.Value;
    public IReadOnlyList<MailModel> ArchivedValues => archive.Value;
    public bool HasAnyInteractable => Values.Exists(mail => mail.IsInteractable);

    /// <summary>
    /// Counts only the mails that the player can open, in the inbox or the archive: one that expired unread is in
    /// neither, and would keep the badge lit for good.
    /// </summary>
    public bool HasAnyUnread => Values.Exists(mail => !mail.IsViewed && IsListed(mail));

    public void Populate()
    {
        foreach (var record in Data.Items)
            AddModel(record);
    }

    public MailModel? GetByKey(string mailKey) => Values.Find(mail => mail.Key == mailKey);

    public MailModel GetOrCreate(string mailKey)
    {
        if (GetByKey(mailKey) is { } mail)
            return mail;
        var record = Data.Items.Create(mailKey);
        record.MailKey.Value = mailKey;
        return AddModel(record);
    }

    public bool RemoveByKey(string mailKey)
    {
        if (GetByKey(mailKey) is not { } mail)
            return false;

        // A mail from the earlier save is stored under its GUID, not under its key.
        Data.Items.Remove(mail.Data);
        return Remove(mail);
    }

    private MailModel AddModel(MailUd record)
    {
        var mail = new MailModel(Lifetime, record);
        Injector.InjectInto(mail);
        Add(mail);
        return mail;
    }

    private static bool IsInInbox(MailModel mail) => !mail.IsDeleted && !mail.IsExpired && !mail.IsArchived;

    private static bool IsListed(MailModel mail) => mail.IsArchived || IsInInbox(mail);

    private List<MailModel> NewestFirst(Func<MailModel, bool> isListed) =>
        [.. Values.Where(isListed).OrderByDescending(mail => mail.ReceiveTime)];
}

namespace Orvane.Game.UserData;

/// <summary>
/// What the player is told about their save: a few sentences from the texts, each with the names it mentions filled
/// in. The text is made when it is shown, so that it follows the language.
/// </summary>
public sealed class SaveNotice
{
    public const string DamagedKey = "SAVE_DAMAGED";
    public const string ContinuedKey = "SAVE_CONTINUED";
    public const string NewGameKey = "SAVE_NEW_GAME";
    public const string KeptKey = "SAVE_KEPT";
    public const string NotKeptKey = "SAVE_NOT_KEPT";
    public const string ChangedKey = "SAVE_CHANGED";
    public const string LastGoodKey = "SAVE_LAST_GOOD";
    public const string NotReplacedKey = "SAVE_NOT_REPLACED";
    public const string FailedKey = "SAVE_FAILED";
    public const string SettingsLostKey = "SAVE_SETTINGS_LOST";
    public const string SettingsKeptKey = "SAVE_SETTINGS_KEPT";
    public const string SettingsNotKeptKey = "SAVE_SETTINGS_NOT_KEPT";
    public const string TempAheadKey = "SAVE_TEMP_AHEAD";
    public const string MainNotKeptKey = "SAVE_MAIN_NOT_KEPT";
    public const string FolderUnreadableKey = "SAVE_FOLDER_UNREADABLE";
    public const string ContinuedFromKey = "SAVE_CONTINUED_FROM";

    public static readonly string[] Keys =
    [
        DamagedKey,
        ContinuedKey,
        NewGameKey,
        KeptKey,
        NotKeptKey,
        ChangedKey,
        LastGoodKey,
        NotReplacedKey,
        FailedKey,
        SettingsLostKey,
        SettingsKeptKey,
        SettingsNotKeptKey,
        TempAheadKey,
        MainNotKeptKey,
        FolderUnreadableKey,
        ContinuedFromKey,
    ];

    private readonly List<Sentence> sentences = [];

    /// <summary>The keys of its sentences, in order.</summary>
    public IEnumerable<string> Parts => sentences.Select(sentence => sentence.Key);

    public bool IsEmpty => sentences.Count == 0;

    /// <summary>Whether it has been shown, so that no second view shows it again.</summary>
    public bool IsTold { get; set; }

    /// <summary>Adds a sentence; each value fills the placeholder of its name, such as {file}.</summary>
    public SaveNotice Say(string key, params (string Name, string Value)[] values)
    {
        sentences.Add(new Sentence(key, values));
        return this;
    }

    public string Text =>
        string.Join(
            " ",
            sentences.Select(sentence =>
                sentence.Values.Aggregate(
                    LocalizationStrings.Get(sentence.Key),
                    (text, value) => text.Replace($"{{{value.Name}}}", value.Value)
                )
            )
        );

    private sealed record Sentence(string Key, (string Name, string Value)[] Values);
}

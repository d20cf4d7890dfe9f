using System.Text.RegularExpressions;

namespace Orvane.Game.Hosting;

/// <summary>
/// Why the game will not start here: a sentence of the texts, with the names it mentions filled in, such as {folder}.
/// It is told before any run has begun, so it reads its texts straight from a content folder. A {reason} may be one of
/// the reasons that the texts have too, so that the common ones are told in the player's language as well; any other is
/// the system's own words.
/// </summary>
public sealed partial class LaunchRefusal(string key, params (string Name, string Value)[] values)
{
    public const string AlreadyRunningKey = "LAUNCH_ALREADY_RUNNING";
    public const string LockIsFolderKey = "LAUNCH_LOCK_IS_FOLDER";
    public const string LockIsLinkKey = "LAUNCH_LOCK_IS_LINK";
    public const string LockUnopenedKey = "LAUNCH_LOCK_UNOPENED";
    public const string FolderUnwritableKey = "LAUNCH_FOLDER_UNWRITABLE";

    public static readonly string[] Keys =
    [
        AlreadyRunningKey,
        LockIsFolderKey,
        LockIsLinkKey,
        LockUnopenedKey,
        FolderUnwritableKey,
    ];

    public const string DeniedReasonKey = "LAUNCH_REASON_DENIED";
    public const string IsFileReasonKey = "LAUNCH_REASON_IS_FILE";
    public const string PathBlockedReasonKey = "LAUNCH_REASON_PATH_BLOCKED";
    public const string ReadOnlyReasonKey = "LAUNCH_REASON_READ_ONLY";
    public const string FullReasonKey = "LAUNCH_REASON_FULL";

    public static readonly string[] ReasonKeys =
    [
        DeniedReasonKey,
        IsFileReasonKey,
        PathBlockedReasonKey,
        ReadOnlyReasonKey,
        FullReasonKey,
    ];

    private const string Reason = "reason";

    [GeneratedRegex(@"\{([a-z]+)\}")]
    private static partial Regex Placeholder { get; }

    public string Key => key;

    /// <summary>
    /// The sentence in a language, or else in the fallback language; the key itself where the content has neither.
    /// Each placeholder is filled once, so that a name which holds braces of its own is shown as it is.
    /// </summary>
    public string In(ContentFolder content, string locale)
    {
        var text = InLanguage(content, locale, key);
        return Placeholder.Replace(
            text,
            match =>
                values.FirstOrDefault(value => value.Name == match.Groups[1].Value) is ({ } name, { } filled)
                    ? name == Reason && ReasonKeys.Contains(filled)
                        ? InLanguage(content, locale, filled)
                        : filled
                    : match.Value
        );
    }

    private static string InLanguage(ContentFolder content, string locale, string key) =>
        TextOf(content, locale, key) ?? TextOf(content, Texts.FallbackLocale, key) ?? key;

    private static string? TextOf(ContentFolder content, string locale, string key)
    {
        try
        {
            foreach (var address in content.AddressesUnder($"text/{locale}"))
            {
                foreach (var entry in content.ReadDocument(address).Entries)
                {
                    if (entry.Name == key && entry.Value is ScalarNode text)
                        return text.Text;
                }
            }
        }
        catch (Exception error) when (error is ContentException or IOException or UnauthorizedAccessException)
        {
            // A text file that cannot be read leaves the sentence to the other language, or to its key.
        }
        return null;
    }
}

using System.Globalization;
using Orvane.Engine.Assets;
using Orvane.Engine.Diagnostics;
using Orvane.Engine.Loop;
using Orvane.Engine.Reactive;
using Orvane.Engine.Storage;

namespace Orvane.Engine.Localisation;

/// <summary>Texts by key in the selected language. A reaction that reads one re-runs when the language changes.</summary>
public static class Texts
{
    public const string FallbackLocale = "en";

    /// <summary>The preference that keeps the chosen language.</summary>
    public const string LocalePreference = "selected_locale";

    public static event Action LocaleChanged
    {
        add => Current.Changed += value;
        remove => Current.Changed -= value;
    }

    /// <summary>The codes of the languages that the content has, the fallback first.</summary>
    public static IReadOnlyList<string> Locales => Current.Locales;

    /// <summary>The selected language, which is remembered. Until one is chosen it is the system's, if we have that.</summary>
    public static string Locale
    {
        get => Current.Selected.Value;
        set
        {
            if (!Locales.Contains(value))
                throw new ArgumentException($"There are no texts in '{value}'.", nameof(value));
            Preferences.SetString(LocalePreference, value);
            if (Current.Selected.Peek() == value)
                return;
            Current.Selected.Value = value;
            foreach (var handler in Delegate.EnumerateInvocationList(Current.Changed))
                Log.Guard(handler);
        }
    }

    private static State Current => PerRun<State>.Value;

    public static bool Has(string key) => Current.Find(FallbackLocale, key) is not null;

    /// <summary>The text, or else the fallback language's. A key that has neither is logged once and shown as it is.</summary>
    public static string Get(string key)
    {
        if ((Current.Find(Locale, key) ?? Current.Find(FallbackLocale, key)) is { } text)
            return text;
        if (key.Length > 0 && Current.Missing.Add(key))
            Log.Error($"[Texts] There is no text for '{key}'.");
        return key;
    }

    private sealed class State
    {
        private readonly ContentFolder folder = Runtime.Current.Find<ContentLibrary>()?.Folder ?? ContentFolder.Of();
        private readonly Dictionary<string, TextTable> tables = [];

        public State()
        {
            Locales = TextTable.LocalesIn(folder);
            var wanted = Preferences.GetString(LocalePreference, CultureInfo.CurrentUICulture.TwoLetterISOLanguageName);
            Selected = new Observable<string>(Locales.Contains(wanted) ? wanted : FallbackLocale);
        }

        public List<string> Locales { get; }
        public Observable<string> Selected { get; }
        public HashSet<string> Missing { get; } = [];
        public Action? Changed { get; set; }

        public string? Find(string locale, string key)
        {
            if (!tables.TryGetValue(locale, out var table))
                tables[locale] = table = new TextTable(folder, locale);
            return table.Entries.GetValueOrDefault(key)?.Text;
        }
    }
}

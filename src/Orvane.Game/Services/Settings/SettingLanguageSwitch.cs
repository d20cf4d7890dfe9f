namespace Orvane.Game.Services.Settings;

/// <summary>Steps through the languages that the game has. The choice is kept in the preferences.</summary>
public sealed class SettingLanguageSwitch : Component
{
    [Authored]
    private Button button = null!;

    private int localeIndex;

    public void Switch()
    {
        var locales = Texts.Locales;
        localeIndex = (localeIndex + 1) % locales.Count;
        Texts.Locale = locales[localeIndex];
    }

    protected override void OnCreate()
    {
        button.Clicked += Switch;
        localeIndex = Texts.Locales.ToList().IndexOf(Texts.Locale);
    }
}

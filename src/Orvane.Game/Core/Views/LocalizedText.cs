namespace Orvane.Game.Core.Views;

/// <summary>Shows the text of a key in its label, and follows the selected language.</summary>
[Requires(typeof(Label))]
public sealed class LocalizedText : Component
{
    [Authored]
    public string Key { get; private set; } = "";

    public void SetKey(string key)
    {
        Key = key;
        Show();
    }

    protected override void OnCreate()
    {
        Show();
        Texts.LocaleChanged += Show;
    }

    protected override void OnDestroy() => Texts.LocaleChanged -= Show;

    private void Show() => Object.Get<Label>().Text = LocalizationStrings.Get(Key);
}

namespace Orvane.Game.Events.Configuration;

/// <summary>The look of every event screen. A style that is asked for and missing is an error.</summary>
public sealed class EventStyleConfig : Asset
{
    public List<EventStyle> Styles = [];
    public List<EventCurrencyStyle> Currencies = [];
    public List<EventDifficultyStyle> DifficultyStyles = [];
    public EventProgressBarStyle ProgressBarStyle = null!;
    public Sprite TimeSprite = null!;
    public Sprite GiftSprite = null!;
    public Sprite FailSprite = null!;

    public EventStyle GetStyle(string key) => Styles.First(style => style.Key == key);

    public EventCurrencyStyle GetCurrencyStyle(string key) => Currencies.First(style => style.Key == key);

    public EventDifficultyStyle GetDifficultyStyle(EventDifficulty difficulty) =>
        DifficultyStyles.First(style => style.Difficulty == difficulty);
}

/// <summary>The entry of one event.</summary>
public sealed class EventStyle
{
    public string Key = "";
}

/// <summary>How a currency looks in counters, gains and on the map.</summary>
public sealed class EventCurrencyStyle
{
    public string Key = "";
    public Sprite Sprite = null!;

    /// <summary>Stands for the currency's effect.</summary>
    public Sprite PrefixSprite = null!;
    public Sprite MinimapSprite = null!;
    public Color Color = Color.White;
}

/// <summary>How a difficulty's buttons look.</summary>
public sealed class EventDifficultyStyle
{
    public EventDifficulty Difficulty;

    /// <summary>The face of its own button and of the start button.</summary>
    public Sprite? Sprite;
    public Sprite? Emblem;
    public Color GlowColor = Color.White;
}

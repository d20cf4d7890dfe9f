namespace Orvane.Game.Services.Settings;

/// <summary>The user setting that a settings widget stands for.</summary>
public enum SettingTarget
{
    Sound = 0,
    Music = 1,
    Vibration = 2,
    HighQuality = 3,
}

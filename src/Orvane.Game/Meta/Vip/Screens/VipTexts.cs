namespace Orvane.Game.Meta.Vip.Screens;

/// <summary>How VIP levels and experience are written, in every language.</summary>
public static class VipTexts
{
    public static string Level(int level) => $"VIP {level}";

    public static string Experience(int experience, int threshold) =>
        $"{experience}<color=#FFCCAF><size=77%>/{threshold}</color></size>";
}

namespace Orvane.Game.Meta.Currency;

/// <summary>Gems have come from a widget, and should be seen flying to the counter.</summary>
public readonly record struct GemsReceivedSignal(UiRect SourceRect, int VisualCount)
{
    private const double GemsForOneIcon = 20;
    private const int MostIcons = 100;

    public static GemsReceivedSignal For(UiRect source, double gems) =>
        new(source, (int)Math.Min(Math.Sqrt(gems / GemsForOneIcon), MostIcons));
}

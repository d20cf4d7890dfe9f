namespace Orvane.Desktop;

/// <summary>What the process tells the shell.</summary>
internal static class ExitCodes
{
    public const int Fine = 0;
    public const int Failed = 1;
    public const int BadUsage = 2;
}

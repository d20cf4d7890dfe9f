using Orvane.Engine.Loop;

namespace Orvane.Engine.Input;

/// <summary>Where copied text is kept. The window provides the system's.</summary>
public interface IClipboard
{
    string Text { get; set; }
}

/// <summary>The system clipboard or, without a window, one that lasts for the run.</summary>
public static class Clipboard
{
    public static string Text
    {
        get => Current.Text;
        set => Current.Text = value;
    }

    private static IClipboard Current => Runtime.Current.Find<IClipboard>() ?? PerRun<Local>.Value;

    private sealed class Local : IClipboard
    {
        public string Text { get; set; } = "";
    }
}

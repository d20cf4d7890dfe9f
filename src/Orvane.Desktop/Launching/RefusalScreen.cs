using Orvane.Engine.Assets;
using Orvane.Engine.Graphics;
using Orvane.Engine.Input;
using Orvane.Engine.Localisation;
using Orvane.Engine.Loop;
using Orvane.Engine.Scenes;
using Orvane.Engine.UI;
using Orvane.Game;
using Orvane.Game.Hosting;

namespace Orvane.Desktop.Launching;

/// <summary>
/// What the refusal window shows, in a run of its own: the refusal's sentence in the language of the data folder's
/// player, and one button that answers it. The run logs nowhere and keeps its preferences in memory, so nothing of the
/// folder is touched; it takes the place of any other run.
/// </summary>
public sealed class RefusalScreen : IDisposable
{
    private const string Template = "ui/launch/refusal";

    /// <summary>The size it is laid out for: small beside the game's window, and of the same shape.</summary>
    public static readonly Vector2 Size = new(800, 450);

    private readonly Runtime run;
    private Button close = null!;

    public RefusalScreen(LaunchRefusal refusal, string dataFolder)
    {
        var content = LaunchException.Texts;
        var library = new ContentLibrary(content, GameContent.Types);
        Icon = library.Find<Sprite>(WindowLoop.IconSprite);
        run = Runtime.Start();
        run.Provide(library);
        Viewport.Size = Size;
        run.Invoke(() =>
        {
            Texts.Locale = ChosenLanguage.Of(dataFolder, Texts.Locales);
            Root = Scene.Instantiate(Content.LoadTemplate(Template));
            Root.FindDescendant("Sentence")!.Get<Label>().Text = refusal.In(content, Texts.Locale);
            close = Root.FindDescendant("Close")!.Get<Button>();
            close.Clicked += () => IsAnswered = true;
        });
    }

    public SceneObject Root { get; private set; } = null!;

    /// <summary>The picture that stands for the game's windows, where the content has it.</summary>
    public Sprite? Icon { get; }

    /// <summary>Whether the player has answered: by the button, or by Esc or Enter, which press it.</summary>
    public bool IsAnswered { get; private set; }

    /// <summary>Runs one frame, with the input that has been fed in since the last.</summary>
    public void Step(float seconds)
    {
        run.Step(seconds);

        // Esc presses the button as it presses any screen's close button; Enter takes the one answer there is.
        if (Keyboard.WasPressed(Key.Enter))
            run.Invoke(close.Press);
    }

    public void Dispose() => run.Dispose();
}

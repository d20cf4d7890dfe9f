namespace Orvane.Game.UserData;

/// <summary>
/// Tells the player, once each and one after another, what became of their save: a file found damaged or changed as
/// the game started, and a save that fails while they play.
/// </summary>
public sealed class SaveNoticeView : Component
{
    [Authored]
    private Sequence sequence = null!;

    [Authored]
    private Label text = null!;

    [Inject]
    private GameDataService gameDataService = null!;

    private readonly Queue<SaveNotice> waiting = [];
    private SaveNotice? showing;

    /// <summary>The notice on screen, if any.</summary>
    public SaveNotice? Showing => showing;

    protected override void OnStart()
    {
        sequence.Finished += ShowNext;
        gameDataService.NoticeAdded += Enqueue;
        Texts.LocaleChanged += ShowText;
        foreach (var notice in gameDataService.Notices)
            Enqueue(notice);
    }

    protected override void OnDestroy()
    {
        sequence.Finished -= ShowNext;
        gameDataService.NoticeAdded -= Enqueue;
        Texts.LocaleChanged -= ShowText;
    }

    private void Enqueue(SaveNotice notice)
    {
        if (notice.IsTold || waiting.Contains(notice) || notice == showing)
            return;
        waiting.Enqueue(notice);
        if (showing is null)
            ShowNext();
    }

    private void ShowNext()
    {
        showing = waiting.TryDequeue(out var next) ? next : null;
        if (showing is null)
            return;
        showing.IsTold = true;
        ShowText();
        sequence.Play();
    }

    private void ShowText()
    {
        if (showing is not null)
            text.Text = showing.Text;
    }
}

namespace Orvane.Game.UserData;

/// <summary>Tells the player, once as the game starts, that a save file could not be read and was kept aside.</summary>
public sealed class SaveNoticeView : Component
{
    [Authored]
    private Sequence sequence = null!;

    [Inject]
    private GameDataService gameDataService = null!;

    protected override void OnStart()
    {
        if (gameDataService.FoundUnreadableSave)
            sequence.Play();
    }
}

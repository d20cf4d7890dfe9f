/*
 * Holds the actions behind the panel's rows for the web hub, the save file, mail and events, which
 * Setup registers. They work on the services injected into the rest of the class, and most return
 * early when what they need is missing, such as a user id, a save file or an event.
 */
using Orvane.Game.Configuration;
using Orvane.Game.Events;
using Orvane.Game.Meta.Mail;
using Orvane.Game.Services.Backend;
using Orvane.Game.UserData;

namespace Orvane.Game.Services.Tools;

// The rows that reach beyond the cheat values.
public sealed partial class CheatsPanel
{
    /// <summary>
    /// Multiplied by the number of the last unlocked location: at location 4 the mail brings 200
    /// gems.
    /// </summary>
    private const int CompensationGemsPerIsland = 50;

    /// <summary>Signs the player in to the web hub in the browser.</summary>
    public void OpenHub()
    {
        if (string.IsNullOrEmpty(HubApi.UserId))
            return;
        var hub = AppSettings.Current.Links.WebHub;
        // Refuses an empty or relative address as well as any scheme but https, since the link
        // built below carries the player's id.
        if (!Uri.TryCreate(hub, UriKind.Absolute, out var address) || address.Scheme != Uri.UriSchemeHttps)
        {
            Log.Warning("[CheatsPanel] The web hub needs an https address in the settings");
            return;
        }
        // Trimming the slash avoids a doubled one before the path, and escaping keeps special
        // characters in the id from breaking the query.
        var login = $"{hub.TrimEnd('/')}/go/login?player_id={Uri.EscapeDataString(HubApi.UserId)}&redirect_path=/news";
        PlatformServices.Current.Device.OpenLink(login);
    }

    /// <summary>Copies the main save file, which is binary, to the clipboard as Base64.</summary>
    public void ExportSaveFile()
    {
        var folder = DataFolder.Current;
        var path = folder.PathOf(SaveFiles.SaveFileName);
        if (!folder.Files.Exists(path))
        {
            Log.Error("[CheatsPanel] Save file not found");
            return;
        }
        // Base64 makes 4 characters of every 3 bytes, so a save of 300 bytes is logged as 400
        // chars.
        var text = Convert.ToBase64String(folder.Files.Read(path));
        Clipboard.Text = text;
        Log.Info($"[CheatsPanel] Copied save file ({text.Length} chars) to clipboard");
    }

    /// <summary>Sends the compensation mail again, claimable anew.</summary>
    public void CreateMail()
    {
        var now = timeService.Now;
        App.ExecuteCommand(
            new CreateMailCommand
            {
                MailKey = "1_2_0_compensation",
                ReceiveTime = now.AddSeconds(-60),
                ExpirationTime = now.Add(TimeSpan.FromDays(14)),
                Gems = CompensationGemsPerIsland * playerModel.LastUnlockedLocation.Number,
            }
        );
    }

    public void AddEventCurrencies()
    {
        if (eventsRepository.CurrentEvent is not { } current)
            return;
        foreach (var key in current.Def.Currencies)
            current.AddCurrency(key, 1000);
    }

    public void WinEvent()
    {
        // The running event comes before the scheduled one. With neither, or with no progress to
        // fill, nothing happens.
        if ((eventsRepository.CurrentEvent ?? eventsRepository.ScheduledEvent) is not { ProgressMax: > 0 } model)
            return;
        // A scheduled event has to become active first; the progress is then full by the time the
        // state turns to Completed.
        model.State = EventState.Active;
        model.Progress = model.ProgressMax;
        model.State = EventState.Completed;
    }

    /// <summary>Starts the roster event from scratch. No row offers it.</summary>
    public async Task StartCrystalRosterEvent()
    {
        // Old state is cleared before the event is made available and started, so the start
        // doesn't build on an earlier run.
        eventsRepository.ResetEvent(RosterEventKey);
        eventsRepository.MakeEventAvailable(RosterEventKey);
        await eventsRepository.StartEventAsync(RosterEventKey);
    }
}

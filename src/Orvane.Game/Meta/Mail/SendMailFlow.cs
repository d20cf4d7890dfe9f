/*
 * Decides once per announcement whether this player gets it, and creates the mail if so. Each
 * announcement has a flag in the mails' data, which PassOnce raises on the first run whatever the
 * outcome. Announce then issues the command that creates the mail, and waits a frame before the
 * next check.
 */
using Orvane.Game.Analytics.Profile;
using Orvane.Game.Player;

namespace Orvane.Game.Meta.Mail;

/// <summary>Sends the one-time announcements. Whoever does not qualify at the first start never gets them.</summary>
public readonly struct SendMailFlow : IFlow;

/// <inheritdoc cref="SendMailFlow"/>
public sealed class SendMailFlowRunner : IFlowRunner<SendMailFlow>
{
    private const int CompensationFromMinutes = 5;
    /// <summary>
    /// Multiplied by the number of the last unlocked location: at location 4 the mail carries 200
    /// gems.
    /// </summary>
    private const int CompensationGemsPerIsland = 50;
    private const int StatusUpdateFromDays = 14;
    private const int StatusUpdateGems = 50;
    private static readonly TimeSpan Age = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan Validity = TimeSpan.FromDays(14);

    [Inject]
    private ITimeService time = null!;

    [Inject]
    private PlayerModel player = null!;

    [Inject]
    private UserModel user = null!;

    [Inject]
    private MailsRepository mails = null!;

    public async Task Execute(SendMailFlow flow)
    {
        // PassOnce must stay the left operand, as && would skip it for a player who fails the
        // other test. A player with 3 minutes at the first run uses up the flag and gets nothing
        // later, even at 5 minutes.
        if (PassOnce(mails.Data.PassedBalanceUpdate_1_2_0) && user.Minutes.Value >= CompensationFromMinutes)
            await Announce("1_2_0_compensation", CompensationGemsPerIsland * player.LastUnlockedLocation.Number);
        if (PassOnce(mails.Data.PassedStatusUpdate_1_3_0) && user.daysSinceInstall.Value >= StatusUpdateFromDays)
            await Announce("1_3_0_status_update", StatusUpdateGems);
    }

    private static bool PassOnce(UdValue<bool> passed)
    {
        var isFirst = !passed.Value;
        passed.Value = true;
        return isFirst;
    }

    private async Task Announce(string mailKey, int gems)
    {
        // Both times derive from this one reading: the mail counts as received a minute ago and
        // expires 14 days from now.
        var now = time.Now;
        Log.Info($"Receive time = {now.ToDateTime().ToLongDateString()}");
        App.ExecuteCommand(
            new CreateMailCommand
            {
                MailKey = mailKey,
                ReceiveTime = now.Add(-Age),
                ExpirationTime = now.Add(Validity),
                Gems = gems,
            }
        );
        await Wait.NextFrame();
    }
}

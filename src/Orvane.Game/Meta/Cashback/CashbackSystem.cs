/*
 * Compares the clock with the stored period on every update and, when they differ, mails the
 * player a share of the recorded gains. SendCashback turns the ledger into stat modifiers and
 * hands them to a mail command. It must run before the ledger is reset and the new period stored,
 * because it reads both the old totals and the old period id.
 */
using Orvane.Game.Meta.Mail;
using Orvane.Game.Player.Stats;

namespace Orvane.Game.Meta.Cashback;

/// <summary>Mails the cashback of a period as soon as the clock is in another one.</summary>
public sealed class CashbackSystem : SystemBase
{
    private const int NoPeriod = 0;
    private static readonly TimeSpan Validity = TimeSpan.FromDays(7);

    [Inject]
    private CashbackModel cashback = null!;

    [Inject]
    private ITimeService time = null!;

    [Inject]
    private CashBackConfig config = null!;

    [Inject]
    private MailsRepository mails = null!;

    public override void OnAwake() { }

    public override void OnUpdate(float deltaTime)
    {
        if (!config.Enabled)
            return;
        // Periods are whole blocks of Unix time: at 1440 minutes each lasts 86,400 seconds, so
        // second 172,800 begins period 2. Math.Max keeps a zero setting from dividing by zero.
        var current = (int)(time.Now.UnixSeconds / (Math.Max(1, config.PeriodMinutes) * TimeSpan.SecondsPerMinute));
        if (cashback.PeriodId == current)
            return;
        // With no earlier period there is nothing to mail, and gains already recorded stay in the
        // ledger for the period that starts now.
        if (cashback.PeriodId != NoPeriod)
        {
            SendCashback();
            cashback.ResetEarnedStats();
        }
        cashback.SetPeriodId(current);
    }

    private void SendCashback()
    {
        var mailKey = $"{CashbackModel.MailKeyPrefix}{cashback.PeriodId}";
        var percent = cashback.GetPercent();
        // Shares are rounded up, so a gain of 25 at 0.1 pays 3, not 2.5. A percentage of zero
        // leaves nothing after the filter.
        var payout = cashback
            .EarnedStats.Select(earned => new StatModifier
            {
                Name = CashbackModel.ModifierName,
                StatType = earned.Type,
                ModifierType = ModifierType.Flat,
                Source = ModifierSource.Reward,
                Value = (float)Math.Ceiling(earned.Value * percent),
            })
            .Where(modifier => modifier.Value > 0)
            .ToList();
        // The key holds the old period id, so a period that already has its mail gets no second
        // one.
        if (payout.Count == 0 || mails.GetByKey(mailKey) is not null)
            return;

        App.ExecuteCommand(
            new CreateMailCommand
            {
                MailKey = mailKey,
                ReceiveTime = time.Now,
                ExpirationTime = time.Now.Add(Validity),
                StatRewards = payout,
            }
        );
    }
}

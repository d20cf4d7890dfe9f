using Orvane.Game.Core.Dispatch;
using Orvane.Game.Core.Timing;
using Orvane.Game.Meta.Mail;
using Orvane.Game.Meta.Rewards;
using Orvane.Game.Meta.Vip;

namespace Orvane.Testing;

// Shortcuts into VIP and the mailbox.
public sealed partial class TestGame
{
    /// <summary>Grants the VIP points that are missing to the level, and lets the levels be handed out.</summary>
    public TestGame ReachVip(int level)
    {
        var missing = Get<VipConfig>().GetRequiredExperience(level) - Get<VipModel>().Experience;
        App.ExecuteCommand(new GrantRewardCommand(new VipPointsReward { Amount = missing }, RewardSources.Shop));
        return Step(level + 1);
    }

    /// <summary>Sends a mail that arrives now and expires in a day.</summary>
    public MailModel ReceiveMail(CreateMailCommand mail)
    {
        var now = Get<ITimeService>().Now;
        App.ExecuteCommand(mail with { ReceiveTime = now, ExpirationTime = now.Add(TimeSpan.FromDays(1)) });
        return Get<MailsRepository>().GetByKey(mail.MailKey)!;
    }
}

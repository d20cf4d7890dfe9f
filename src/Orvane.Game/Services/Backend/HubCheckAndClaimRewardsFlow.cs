using System.Globalization;
using Orvane.Game.Meta.Mail;
using Orvane.Game.UserData;

namespace Orvane.Game.Services.Backend;

/// <summary>Turns each waiting backend reward into one mail, and reports those that the player has claimed.</summary>
public readonly struct HubCheckAndClaimRewardsFlow : IFlow;

public sealed class HubCheckAndClaimRewardsFlowRunner : IFlowRunner<HubCheckAndClaimRewardsFlow>
{
    private const string TemplateKey = "hub_reward";

    private static readonly TimeSpan MailLifetime = TimeSpan.FromDays(30);

    [Inject]
    private MailsRepository mails = null!;

    [Inject]
    private ITimeService time = null!;

    [Inject]
    private GameDataService saves = null!;

    public async Task Execute(HubCheckAndClaimRewardsFlow flow)
    {
        if (!HubApi.CanSignIn)
            return;
        var answer = await HubApi.Rewards.GetAllUnclaimed();
        CreateMailsForRewards(answer);
        await MarkClaimedRewards(answer);
    }

    public void CreateMailsForRewards(HubApi.RewardGetAllUnclaimedResponse answer)
    {
        foreach (var (id, reward) in RewardsOf(answer))
        {
            var mailKey = HubUtils.GetMailKeyForRewardId(id);
            if (mails.GetByKey(mailKey) is not null)
                continue;

            List<string> texts = [.. Flatten(reward.items)];
            App.ExecuteCommand(
                new CreateMailCommand
                {
                    MailKey = mailKey,
                    TemplateKey = TemplateKey,
                    Description = reward.reason,
                    ReceiveTime = time.Now,
                    ExpirationTime = time.Now.Add(MailLifetime),
                    Rewards = texts,
                    ArchiveOnClaim = true,
                }
            );
            Log.Info(
                $"[HubRewards] Created reward {id}, reason='{reward.reason}', rewards=[{string.Join(", ", texts)}]"
            );
        }
    }

    public async Task MarkClaimedRewards(HubApi.RewardGetAllUnclaimedResponse answer)
    {
        var claimed = RewardsOf(answer)
            .Select(entry => entry.Id)
            .Where(id => mails.GetByKey(HubUtils.GetMailKeyForRewardId(id)) is { IsClaimed: true })
            .ToList();

        // The backend forgets a reward once it is reported, so its claim has to be on disk by then.
        if (claimed.Count == 0 || !saves.ForceSave())
            return;
        foreach (var id in claimed)
        {
            await HubApi.Rewards.SetClaimed(new HubApi.RewardSetClaimedRequest { rewardId = id });
            Log.Info($"[HubRewards] Claimed reward {id}");
        }
    }

    // A reward without an id could be neither told from another nor reported.
    private static IEnumerable<(string Id, HubApi.Reward Reward)> RewardsOf(HubApi.RewardGetAllUnclaimedResponse answer)
    {
        foreach (var reward in answer.rewards ?? [])
        {
            if (reward is { rewardId: { Length: > 0 } id })
                yield return (id, reward);
        }
    }

    /// <summary>A mail's texts cannot nest, so a bundle becomes the texts of its content. An item without a kind is left out.</summary>
    private static IEnumerable<string> Flatten(HubApi.RewardItem?[]? items) =>
        (items ?? [])
            .Where(item => item is { sku.Length: > 0 })
            .SelectMany(item =>
                item!.sku!.Split('.')[0] == "bundle"
                    ? Flatten(item.nestedItems)
                    : [$"{item.sku}:{item.quantity.ToString(CultureInfo.InvariantCulture)}"]
            );
}

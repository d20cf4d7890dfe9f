using Orvane.Game.Meta.Rewards;

namespace Orvane.Game.Events;

// The changes that a run goes through.
public sealed partial class EventModel
{
    public double GetCurrency(string key) => Data.Currencies.TryGetValue(key, out var balance) ? balance : 0;

    public void SetCurrency(string key, double value) => Data.Currencies[key] = value;

    public void AddCurrency(string key, double amount) => SetCurrency(key, GetCurrency(key) + amount);

    public bool TrySpendCurrency(string key, double amount)
    {
        var canPay = GetCurrency(key) >= amount;
        if (canPay)
            AddCurrency(key, -amount);
        return canPay;
    }

    public int GetBoosterPurchases(string boosterKey) =>
        Data.BoosterPurchases.TryGetValue(boosterKey, out var count) ? count : 0;

    public void IncrementBoosterPurchases(string boosterKey) =>
        Data.BoosterPurchases[boosterKey] = GetBoosterPurchases(boosterKey) + 1;

    /// <summary>The last stage completes an active run.</summary>
    public void AddProgress(int stages)
    {
        Progress = Math.Min(Progress + stages, ProgressMax);
        if (IsProgressComplete)
            Complete();
    }

    public void ResetProgress() => Progress = 0;

    public void MakeReady() => Advance(EventState.NotStarted, EventState.Ready);

    public void Activate() => Advance(EventState.Ready, EventState.Active);

    public void Complete() => Advance(EventState.Active, EventState.Completed);

    public void Claim() => Advance(EventState.Completed, EventState.Claimed);

    /// <summary>Forgets the run, except for its enemies' types, its plan and the slot it was played in.</summary>
    public void Reset()
    {
        State = EventState.NotStarted;
        Difficulty = EventDifficulty.None;
        Progress = 0;
        ExtraDuration = 0;
        ActivatedAt = null;
        Data.Currencies.Clear();
        Data.BoosterPurchases.Clear();

        var prizes = Def.DifficultySettings.SelectMany(settings => settings.Rewards.Concat(settings.FailedRewards));
        foreach (var reward in prizes.OfType<StatReward>())
        {
            // The reward objects outlive the run, and would pay the next one with this one's amounts.
            reward.BakedData = null;
            if (!string.IsNullOrEmpty(reward.SaveKey))
                BakedRewardStorage.Remove(reward.SaveKey);
        }
    }

    private void Advance(EventState from, EventState to)
    {
        if (State == from)
            State = to;
    }
}

namespace Ringshot.Engine.Ads;

/// <summary>What a watched rewarded video earned: a kind of reward and an amount.</summary>
public sealed class AdReward(string type, double amount) : EventArgs
{
    public string Type { get; } = type;

    public double Amount { get; } = amount;
}

namespace Ringshot.Engine.Ads;

/// <summary>The loading state of one placement: empty, loading, or holding the house ad it was filled with.</summary>
internal sealed class AdFill
{
    private double secondsLoading;
    private bool isLoading;

    public HouseAdCard? Card { get; private set; }

    public bool IsLoaded => Card is not null;

    /// <summary>How long the placement has been loading; null when it is not loading.</summary>
    public double? SecondsLoading => isLoading ? secondsLoading : null;

    /// <summary>Starts loading when empty; a placement already loading or loaded stays as it is.</summary>
    public bool Begin()
    {
        if (isLoading || IsLoaded)
        {
            return false;
        }
        isLoading = true;
        secondsLoading = 0;
        return true;
    }

    /// <summary>Counts loading time; true once the placement has loaded for the given time.</summary>
    public bool Advance(double seconds, double loadSeconds)
    {
        secondsLoading += seconds;
        return secondsLoading >= loadSeconds;
    }

    public void Fill(HouseAdCard card)
    {
        isLoading = false;
        Card = card;
    }

    /// <summary>Hands out the loaded ad and leaves the placement empty.</summary>
    public HouseAdCard Take()
    {
        var card = Card ?? throw new InvalidOperationException("The placement holds no ad.");
        Card = null;
        return card;
    }

    public void Clear()
    {
        isLoading = false;
        Card = null;
    }
}

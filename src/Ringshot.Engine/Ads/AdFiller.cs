namespace Ringshot.Engine.Ads;

/// <summary>
/// Fills placements with house ads once they have loaded for the set time, taking the catalogue's
/// cards in turn, in the order the loads were asked for, and passing over those that do not suit the
/// player at that moment; while none suits, a placement goes on loading.
/// </summary>
internal sealed class AdFiller(double loadSeconds, bool neverFill, IReadOnlyList<HouseAdCard> cards, Func<HouseAdCard, bool> suits)
{
    private readonly List<AdFill> loading = [];
    private int nextCard;

    public void Request(AdFill fill)
    {
        if (fill.Begin())
        {
            loading.Add(fill);
        }
    }

    /// <summary>Fills the placement at once, as if it had loaded; for playing a recorded scene again.</summary>
    public void FillNow(AdFill fill)
    {
        if (fill.IsLoaded || neverFill || NextCard() is not { } card) return;
        loading.Remove(fill);
        fill.Fill(card);
    }

    public void Cancel(AdFill fill)
    {
        loading.Remove(fill);
        fill.Clear();
    }

    public void Advance(double seconds)
    {
        if (neverFill)
        {
            return;
        }
        for (var i = 0; i < loading.Count;)
        {
            var fill = loading[i];
            if (fill.Advance(seconds, loadSeconds) && NextCard() is { } card)
            {
                fill.Fill(card);
                loading.RemoveAt(i);
            }
            else
            {
                i++;
            }
        }
    }

    private HouseAdCard? NextCard()
    {
        for (int tried = 0; tried < cards.Count; tried++)
        {
            var card = cards[nextCard];
            nextCard = (nextCard + 1) % cards.Count;
            if (suits(card)) return card;
        }
        return null;
    }
}

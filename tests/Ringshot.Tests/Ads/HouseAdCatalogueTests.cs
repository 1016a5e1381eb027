/*
 * Holds the house ad cards to one per HouseAdSubject name, in enum order, each with a filled
 * headline and tagline in printable ASCII and an accent that differs from its background.
 */
using Ringshot.Ads;

namespace Ringshot.Tests.Ads;

public class HouseAdCatalogueTests
{
    [Fact]
    public void CatalogueCoversEveryWorldAndCannonInPlainText()
    {
        var cards = HouseAdCatalogue.Cards;

        Assert.Equal(Enum.GetNames<HouseAdSubject>(), cards.Select(card => card.Subject));
        Assert.All(cards, card =>
        {
            Assert.False(string.IsNullOrWhiteSpace(card.Headline));
            Assert.False(string.IsNullOrWhiteSpace(card.Tagline));
            Assert.All(card.Headline + card.Tagline, c => Assert.InRange(c, ' ', '~'));
            Assert.NotEqual(card.Background, card.Accent);
        });
    }
}

/*
 * Checks that a RewardedAdOffer passes a load on to its owner once, however it was requested, and
 * not at all after a release. The bed's OfferingPresenter owns the offer and counts loads; tests
 * drive the offer and then let the pending loads finish.
 */
using Eggstack.Game.Tests.Ads;

namespace Eggstack.Game.Tests.Views.Widgets;

public sealed class RewardedAdOfferTests : IDisposable
{
    private readonly AdBed _bed = new(panel => panel.AddComponent<OfferingPresenter>());

    public void Dispose() => _bed.Dispose();

    private OfferingPresenter Presenter => _bed.Scene.FindObjectOfType<OfferingPresenter>()!;

    // 'R' requests (the offer opens), 'X' releases (the offer is spent or withdrawn).
    [Theory]
    [InlineData("R")]
    [InlineData("RR")]
    [InlineData("RRR")]
    [InlineData("RXR")]
    [InlineData("RXRR")]
    public void HowEverOftenTheOfferOpensItsOwnerHearsEachCallbackOnce(string steps)
    {
        // In "RXRR" the release must undo the first request, and the last request must add nothing
        // to the one before it. A leftover or doubled registration would raise the count above 1.
        foreach (char step in steps)
        {
            if (step == 'R')
                Presenter.Offer.Request();
            else
                Presenter.Offer.Release();
        }

        _bed.LetLoadsFinish();

        Assert.Equal(1, Presenter.LoadsHeard);
    }

    [Fact]
    public void ASpentOfferHearsNothingMore()
    {
        // The release comes before the load can finish, so the load arrives with nobody listening.
        Presenter.Offer.Request();
        Presenter.Offer.Release();

        _bed.LetLoadsFinish();

        Assert.Equal(0, Presenter.LoadsHeard);
    }
}

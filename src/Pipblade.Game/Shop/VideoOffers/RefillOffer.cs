/*
 * Lets a refill card be claimed through a video, then rests until the time its service gives. The
 * base class runs the countdown and the claim; a success comes back to Collect, which pays and
 * starts the rest, and then Setup shows the check mark. The Energy and Mana classes supply their
 * config, the service's time and the call that moves it.
 */
namespace Pipblade.Game.Shop.VideoOffers;

/// <summary>Some Energy or Mana for a video, once every few hours.</summary>
public abstract class RefillOffer() : TimedVideoOffer("Purchase.Free")
{
    private Node _collectedState = null!;

    public override void Setup()
    {
        base.Setup();
        SetDot(!IsResting && AreVideosRemoved);
        ShowLook(isVideo: !AreVideosRemoved);
        _collectedState.SetActive(IsResting);
        if (!IsResting && !AreVideosRemoved)
            ReportVideoOffered();
    }

    public override void ButtonClick() => StartVideoClaim();

    protected static T Compose<T>(SceneObject parent, RVPurchaseConfig config, TransactionPlacement placement)
        where T : RefillOffer, new()
    {
        // The five-argument Compose of VideoOffer builds the card. The check mark is added after
        // it and must exist before Setup runs, which switches it.
        var offer = Compose<T>(parent, config, RVPlacement.EnergyRefill, placement, Tone.Blue);
        offer._collectedState = offer.Icon("Check").At(96f, 110f).PoppingIn(from: 0.3f).Node;
        return offer;
    }

    protected abstract void MoveForwardRvOfferTime();

    protected override void Collect()
    {
        // The hold lasts until the method returns, so the payment and the new rest time fall under
        // one hold on save writes.
        using var hold = Service.Save.HoldWrites();
        GiveRewards();
        MoveForwardRvOfferTime();
    }
}

public sealed class EnergyTimedRVOffer : RefillOffer
{
    protected override DateTime NextAvailableTime => Service.EnergyService.EnergyRvOfferNextAvailableTime;

    public static EnergyTimedRVOffer Build(SceneObject parent) =>
        Compose<EnergyTimedRVOffer>(parent, ConfigsData.Storefront.VideoEnergy, TransactionPlacement.EnergyRegen);

    protected override void MoveForwardRvOfferTime() => Service.EnergyService.MoveForwardRvOfferTime();
}

public sealed class ManaTimedRVOffer : RefillOffer
{
    protected override DateTime NextAvailableTime => Service.ManaService.ManaRvOfferNextAvailableTime;

    public static ManaTimedRVOffer Build(SceneObject parent) =>
        Compose<ManaTimedRVOffer>(parent, ConfigsData.Storefront.VideoMana, TransactionPlacement.ManaRegen);

    protected override void MoveForwardRvOfferTime() => Service.ManaService.MoveForwardRvOfferTime();
}

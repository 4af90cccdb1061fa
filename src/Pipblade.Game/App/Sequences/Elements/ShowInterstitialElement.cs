namespace Pipblade.Game.App.Sequences.Elements;

// PENDING(AdsService): /// <summary>Offers the moment to an advertisement, and goes on when it has closed, failed or was not due.</summary>
// PENDING(AdsService): public sealed class ShowInterstitialElement(string adPlacement) : ISequenceElement
// PENDING(AdsService): {
// PENDING(AdsService):     public FrameTask Execute()
// PENDING(AdsService):     {
// PENDING(AdsService):         var isClosed = false;
// PENDING(AdsService):         Service.AdsService.ShowInterstitial(_ => isClosed = true, adPlacement);
// PENDING(AdsService):         return FrameTask.Until(() => isClosed);
// PENDING(AdsService):     }
// PENDING(AdsService): }

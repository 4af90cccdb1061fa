namespace Pipblade.Game.App.Sequences.Elements;

/// <summary>Offers the moment to an advertisement, and goes on when it has closed, failed or was not due.</summary>
public sealed class ShowInterstitialElement(string adPlacement) : ISequenceElement
{
    public FrameTask Execute()
    {
        var isClosed = false;
        Service.AdsService.ShowInterstitial(_ => isClosed = true, adPlacement);
        return FrameTask.Until(() => isClosed);
    }
}

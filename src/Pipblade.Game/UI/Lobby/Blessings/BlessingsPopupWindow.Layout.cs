/*
 * Composes the popup from its cards, pack and buttons, and fills the fields that the rest of the
 * window works with. The pack's node holds both the timer panel and the bundle card. The timer and
 * the play button start hidden, and later calls on the window decide when they show.
 */
namespace Pipblade.Game.UI.Lobby.Blessings;

public sealed partial class BlessingsPopupWindow
{
    /// <summary>It has no fader, so that its cards are filled before it is first seen.</summary>
    [Template]
    private static BlessingsPopupWindow Build()
    {
        var window = Composing.Root<BlessingsPopupWindow>().Stretch();
        var popup = window.PopupColumn("Blessings.Title", window.Close, width: 992f, spacing: 14f).At(0f, -126f);
        window._closeButton = popup.CloseButton;
        popup.Label("Blessings.Hint", TextStyle.Hint);
        // One card per configured blessing, in config order, because SetupBlessings later pairs
        // the two by position. Only card 0 is the tutorial's target, the same one that
        // SetFreeBlessingForTutorial makes free.
        for (var i = 0; i < Config.NormalBlessings.Count; i++)
            window._blessingViews.Add(BlessingCardView.Build(popup, isTutorialTarget: i == 0));
        window._specialBlessingView = BlessingSpecialCardView.Build(popup, Config.NormalBlessings.Count);

        var pack = popup.Child("Pack").StretchX().Tall(384f);
        window.AddTimer(pack);
        window._shopPackBlessing = pack.BundleCard(
                ConfigsData.Storefront.BlessingPack,
                TransactionPlacement.BlessingIAPAuto,
                Tone.Blue
            )
            .Scaled(PackScale);
        window._shopPackBlessing.PurchaseDone += window.OnPurchaseDoneListner;
        window._playButton = popup
            .Button("Lobby.Play", Tone.Green, window.Close)
            .Named("PlayBlessed")
            .Sized(460f, 144f)
            .Hidden();
        return window;
    }

    private void AddTimer(RectNode pack)
    {
        var timer = pack.Well().Stretch((0f, 6f));
        timer.Glow(Tone.Gold.Light.WithAlpha(0.4f), 380f).At(Anchor.Left, 180f);
        timer.Image(ConfigsData.Storefront.BlessingPack.Art).At(Anchor.Left, 180f).Sized(300f).Bobbing(6f);
        _timerText = timer.Label(TextStyle.Body with { Size = 44f }).Stretch((350f, 30f, 30f, 30f));
        // CheckForIAPBlessingAuto and OnPurchaseDoneListner show this node; the listener for the
        // pack's end hides it.
        _timerSection = timer.Hidden().Node;
    }
}

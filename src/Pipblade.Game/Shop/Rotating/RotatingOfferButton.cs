/*
 * Build makes the button and its three empty tiles, and OnCreate fills the tiles from the kind's
 * current offer. The kind and the tiles must be set before the component is added to the node,
 * since OnCreate works from them.
 */
namespace Pipblade.Game.Shop.Rotating;

/// <summary>A lobby button that shows the items of one rotating offer and opens its popup.</summary>
public sealed class RotatingOfferButton : Component
{
    private readonly List<PurchaseRewardView> _rewardsViews = [];
    private RotatingOfferType _rotatingOfferType;
    /// <summary>
    /// Read once in OnCreate and kept, so the popup is handed the same offer that the tiles were
    /// filled from.
    /// </summary>
    private PurchaseConfig? _purchaseConfig;

    public enum RotatingOfferType
    {
        Runes,
        Dice,
        Combinations,
    }

    public static RotatingOfferButton Build<TTile>(SceneObject parent, RotatingOfferType kind)
        where TTile : ItemPurchaseRewardView, new()
    {
        // Created before the button, which needs its ButtonClick as the handler.
        var offer = new RotatingOfferButton { _rotatingOfferType = kind };
        var button = parent.SideButton("Gift", "Lobby.Offer", offer.ButtonClick).Named($"{kind}Offer");
        button.WithIcon(picture: null).Tone = kind.Tone;
        (float X, float Y, float Turn)[] fan = [(-30f, 24f, 14f), (30f, 24f, -14f), (0f, -8f, 0f)];
        foreach (var (x, y, turn) in fan)
        {
            var item = button.Face.Image().At(x, y).Sized(78f).Turned(turn).OutOfLayout();
            offer._rewardsViews.Add(item.Node.Add(new TTile { RewardImage = item }));
        }

        return button.Node.Add(offer);
    }

    public void ButtonClick() => _rotatingOfferType.OpenPopup(_purchaseConfig);

    protected override void OnCreate()
    {
        _purchaseConfig = _rotatingOfferType.CurrentOffer;
        PurchaseRewardView.Fill(_rewardsViews, _purchaseConfig.PurchaseRewards);
    }
}

namespace Pipblade.Game.Shop.Run;

/// <summary>The bag stands in the same corner in the shop and in the packs that open over it.</summary>
public static class ShopBag
{
    public static GameplayBagView Build(SceneObject parent) =>
        GameplayBagView.Build(parent).At(Anchor.BottomLeft, 130f, 116f);
}

/*
 * Puts a bobbing gate on the shared card and has no update of its own: the carousel pushes a
 * visibility into SetVisibility while the cards move, and the card notes whether it is in view and
 * fades its challenges.
 */
namespace Pipblade.Game.UI.Lobby.Realms;

/// <summary>A realm's card that shows its gate, afloat on its island.</summary>
public sealed class BiomeViewNew : RealmCard
{
    public bool IsVisible { get; private set; }

    protected override int FirstBiomeIdWithKeys => Service.Level.HighestCompletedLevel.BiomeId;

    public static BiomeViewNew Build(SceneObject parent)
    {
        var card = parent.Child<BiomeViewNew>();
        var stand = card.Child("Gate");
        card.Compose(stand, stand.Image().Sized(800f).Bobbing(9f, 4.5f));
        return card;
    }

    public void SetVisibility(float percentage)
    {
        IsVisible = percentage > 0f;
        FadeChallenges(percentage);
    }

    protected override void ShowPictures(BiomeData biome) => BiomeIcon.Picture = biome.GateSprite;
}

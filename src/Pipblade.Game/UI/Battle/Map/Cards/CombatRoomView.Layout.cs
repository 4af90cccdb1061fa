/*
 * Assembles a fight's card from code and stores the parts that Setup later fills in: portrait,
 * ability icon, name, health, damage and rewards. Nothing here depends on a particular fight
 * except the tone passed in.
 */
namespace Pipblade.Game.UI.Battle.Map.Cards;

public sealed partial class CombatRoomView
{
    public static CombatRoomView Build(Tone tone)
    {
        var card = Composing.Root<CombatRoomView>().StretchX().Tall(270f);
        card.Panel(tone).Stretch();
        // The order matters: ShowEnemy uses the enemy type's number as an index here, and numbers
        // past the end take the last picture.
        card._bossSprites =
        [
            Theme.Icon("Sword"),
            Theme.Icon("CrossedSwords"),
            Theme.Icon("Skull"),
            Theme.Icon("Chest"),
        ];
        var portrait = card.Medallion(Theme.Picture("Map/Emblems/GoldMine"), Tone.Grey)
            .At(Anchor.Left, 135f)
            .Sized(190f);
        card._bossImage = portrait.Icon;
        // Stays hidden until ShowEnemy finds an ability icon to put in it.
        card._bossAbilityImage = portrait.Image().At(Anchor.BottomRight, -20f, 24f).Sized(Theme.TouchSize).Hidden();
        card._abilityHold = card._bossAbilityImage.Node.Add<BossAbilityHold>();

        var facts = card.Column(6f, Anchor.Left).Stretch((260f, 20f, 280f, 30f));
        card._enemyNameText = facts.Label(TextStyle.Heading).StretchX().Tall(62f).Aligned(Anchor.Left);
        var stats = facts.Row(8f);
        stats.Icon("Heart", 56f);
        card._enemyHealthValueText = stats.Label(TextStyle.Number);
        stats.Gap(16f);
        stats.Icon("Sword", 56f);
        card._enemyDamageText = stats.Label(TextStyle.Number);
        var rewards = facts.Row();
        // Three icons, of which LightRewards lights the first few and dims the rest.
        card._rewardImages = [rewards.Icon("Essence", 56f), rewards.Icon("Essence", 56f), rewards.Icon("Essence", 56f)];

        // Comes last so that the locked, active and completed looks lie over the finished card.
        card.BuildLooks("Map.Card.Fight", OnFightClicked);
        return card;
    }
}

/*
 * Fills the card from a fight's data each time the map refreshes. The base class settles whether
 * the card is active, then health and damage are written, and one of two paths adds the name,
 * picture and rewards: one for a gold mine, one for the first enemy listed. The enter button
 * starts the sequence that spawns the dungeon.
 */
namespace Pipblade.Game.UI.Battle.Map.Cards;

/// <summary>A fight's card on the older map: who waits there, how tough they are and how well they pay.</summary>
public sealed partial class CombatRoomView : DungeonRoomView
{
    private Image _bossImage = null!;
    private Image _bossAbilityImage = null!;
    private BossAbilityHold _abilityHold = null!;
    private Label _enemyNameText = null!;
    private Label _enemyHealthValueText = null!;
    private Label _enemyDamageText = null!;
    private List<Image> _rewardImages = [];
    private List<Picture> _bossSprites = [];

    public override void Setup(DungeonRoomData room, int index)
    {
        base.Setup(room, index);
        // Any room that is not a fight throws here, so only fights may be given this card.
        var fight = (CombatRoomData)room;
        _enemyHealthValueText.Text = $"{fight.GetEnemyHP(new MultiEnemyData())}";
        _enemyDamageText.Text = $"{fight.GetEnemyDmg(new MultiEnemyData())}";
        if (fight is GoldMineRoomData)
            ShowGoldMine();
        else if (Service.Level.ActiveBiome.GetEnemiesConfigs(fight) is [{ EnemyConfig: { } enemy }, ..])
            ShowEnemy(enemy, (fight as TreasureHuntRoomData)?.TreasureChestConfig);
    }

    private static void OnFightClicked()
    {
        Service.Sequence.StartSequence(new ClassicModeSpawnDungeonSequence());
    }

    private void ShowEnemy(EnemyConfig enemy, TreasureChestConfig? chest)
    {
        var rank = (int)enemy.EnemyType;
        // A chest's icon wins over the rank's picture. Without one, rank 1 takes the second
        // picture, and rank 5 is held to the last of the four, index 3.
        _bossImage.Picture = chest?.ChestIcon ?? _bossSprites[Math.Min(rank, _bossSprites.Count - 1)];
        _enemyNameText.Text = Texts.Get(chest?.ChestName ?? enemy.UIName);
        // Null for an ordinary enemy, which keeps the hold from opening a tooltip.
        _abilityHold.Boss = enemy as BossConfig;
        _bossAbilityImage.Picture = _abilityHold.Boss?.AbilityIcon;
        _bossAbilityImage.SetActive(_bossAbilityImage.Picture is not null);
        // Rank 0 lights one reward, rank 2 lights all three, and higher ranks can light no more.
        LightRewards(rank + 1);
    }

    private void ShowGoldMine()
    {
        _bossImage.Picture = GoldMineGameModeConfig.Current.GoldMineSprite;
        // Replaces the health written by Setup with the goal to reach.
        _enemyHealthValueText.Text = $"{GoldMineGameModeConfig.Current.GetGoal()}";
        _enemyNameText.Text = Texts.Get("Map.Node.GoldMine");
        LightRewards(0);
    }

    private void LightRewards(int count)
    {
        foreach (var (index, image) in _rewardImages.Index())
            (image.Grey, image.Alpha) = index < count ? (0f, 1f) : (1f, 0.4f);
    }
}

using System.Globalization;

namespace Pipblade.Game.UI.Modes.Mining;

/// <summary>The screen of a gold mine: the hands left, the damage so far, the steps that it has reached and the bingo card.</summary>
public sealed partial class GoldMineGameplayWindow : BaseGameplayWindow
{
    private BingoUIData[] _bingoElements = [];
    private Label _totalDamageText = null!;
    private Label _attackCountText = null!;
    private int _attackCount;

    public MegaBingoElement MegaBingoElement { get; private set; } = null!;

    /// <summary>Opens it on a battle as that stands, which for a resumed one is not the beginning.</summary>
    public static GoldMineGameplayWindow Open(IGoldMineBattle battle, long totalDamage)
    {
        var hud = Service.UI.CreateWindow<GoldMineGameplayWindow>(WindowGroup.Default);
        hud.SetTotalDamageText(totalDamage);
        hud.UpdateAttackCount(battle.AttackCount);
        hud.ShowCard(battle.Bingo);
        return hud;
    }

    public void SetTotalDamageText(long total)
    {
        var icon = ConfigsData.ColorsConfig.GetTextColorsData(TextColorType.Damage)?.TextSpriteId;
        _totalDamageText.Text = $"{total.ToString(CultureInfo.InvariantCulture)} {icon}";
    }

    public void UpdateAttackCount(int attackCount) => _attackCount = attackCount;

    public BingoElement? GetBingoElement(BingoBoost boost) =>
        Array.Find(_bingoElements, square => square.Boost == boost)?.Element;

    /// <summary>Marks the square that a hand has just completed.</summary>
    public void ShowBoost(IGoldMineBattle battle, BingoBoost boost)
    {
        UpdateAttackCount(battle.AttackCount);
        UpdateWindowState();
        ShowCardProgress(battle.Bingo);
        GetBingoElement(boost)?.Activate();
        Service.Audio.PlaySound(nameof(AudiosConfig.SelectPackSound));
    }

    protected override void UpdateWindowState()
    {
        base.UpdateWindowState();
        ThrowsAmountText.Text = DiscardsLeftOf(GoldMineGameModeConfig.Current.DiscardCount);
        _attackCountText.Text = HandsLeftOf(_attackCount);
    }

    private void ShowCard(GoldMineBingoController bingo)
    {
        RightColumn.SetActive(bingo.Entries.Count > 0);
        foreach (var entry in bingo.Entries)
        {
            var square = GetBingoElement(entry.BoostType);
            square?.SetUp(entry.CombinationType.LocalizedName());
            if (entry.Rewarded)
                square?.Activate();
        }

        MegaBingoElement.SetRewardText(Texts.Format("Bingo.Reward", GoldMineGameModeConfig.Current.MegaRewardBoost));
        ShowCardProgress(bingo);
    }

    private void ShowCardProgress(GoldMineBingoController bingo)
    {
        MegaBingoElement.ActivateCheckBox(bingo.RewardActiveCount);
        if (bingo.IsBingoReward)
            MegaBingoElement.Activate();
    }
}

/// <summary>A square of the card, and the boost that it stands for.</summary>
public sealed record BingoUIData(BingoBoost Boost, BingoElement Element);

namespace Pipblade.Game.UI.Battle.Rooms.Angel;

/// <summary>The angel's gift at a dungeon's door: health or Essence, or both for a video. It is not a level.</summary>
public sealed partial class AngelNodeWindow : Window
{
    // The window closes at the choice but stays in sight while its gift flies; hearts heal only as they land on it.
    private const float HeartsLinger = 2.5f;
    private const float EssenceLinger = 1.7f;
    private const float FadeTime = 0.25f;

    private static RoomsConfig Config => ConfigsData.RoomsConfig;

    public override void Show()
    {
        base.Show();
        _healthAmountText.Text = $"+{Config.AngelHealthAmount} {Theme.InlineIcon("Health")}";
        // At full health the gift heals nothing: the card looks as a locked one does and takes no press.
        var isFull = IsHealthFull;
        _fullHealthNote.SetActive(isFull);
        _optionButtons[0].Interactable = !isFull;
        _healthCard.Tone = isFull ? Tone.Panel : Tone.Green;
        (_healthIcon.Color, _healthIcon.Grey) = isFull ? (Tone.Grey.Base, 0.7f) : (Color.White, 0f);
        // The video still gives both, but at full health one of the two is worth nothing, and its label says so.
        if (isFull && _rewardVideoButton.RvButton is KitButton video)
            video.Label.Text = Texts.Get("Angel.BothFull");
        _essenceAmountText.Text =
            $"+{Config.AngelEssence.Amount} {ConfigsData.Wallet.GetCurrencyData(Config.AngelEssence.CurrencyType).TextSpriteId}";
    }

    private static bool IsHealthFull => Service.Player.CurrentHealth >= Service.Player.MaxHealth;

    protected override void OnDestroy() => Service.UI.TryClose<ResourcesWindow>();

    public void OnHealthOptionClicked() => Give(health: true, essence: false);

    public void OnEssenceOptionClicked() => Give(health: false, essence: true);

    public void OnRewardVideoAdResult(bool success)
    {
        if (success)
            Give(health: true, essence: true);
    }

    private void Give(bool health, bool essence)
    {
        if (IsClosing)
            return;

        DisableButtons();
        // Hearts that would land on a full bar tell of a heal that does not happen, so none fly.
        var heartsFly = health && !IsHealthFull;
        if (heartsFly)
            HeartFlight.Start(Config.AngelHealthAmount, _heartsSpawnPoint, _healthView);
        if (essence)
            GiveEssence(Config.AngelEssence);

        DestroyDelay = heartsFly ? HeartsLinger : EssenceLinger;
        this.Group().TweenAlpha(0f, FadeTime).Delayed(DestroyDelay - FadeTime);
        // The currency bar came with the room and is closed as the room goes: it fades out with the room, rather than
        // stand alone over the map until then.
        Service.UI.TryGetWindow<ResourcesWindow>()?.Group().TweenAlpha(0f, FadeTime).Delayed(DestroyDelay - FadeTime);
        Close();
    }

    private void GiveEssence(CurrencyPair essence)
    {
        Service.Wallet.Add(essence, TransactionPlacement.AngelNode);
        if (Service.UI.TryGetWindow<ResourcesWindow>() is null)
            Service.UI.CreateWindow<ResourcesWindow>(WindowGroup.Popup);
        Service.UI.FlyCurrency(essence.CurrencyType, Node.Position, essence.Amount);
        Service.Audio.PlaySound(nameof(AudiosConfig.EssenceDiceEffect));
    }

    private void DisableButtons()
    {
        foreach (var button in _optionButtons)
        {
            button.Interactable = false;
            button.Node.TweenScale(0f, 0.25f).Eased(Ease.InBack);
        }

        _rewardVideoButton.SetActive(false);
        _speech.Text = Texts.Get("Angel.Farewell");
    }
}

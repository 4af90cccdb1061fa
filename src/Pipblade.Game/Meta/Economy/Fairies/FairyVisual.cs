namespace Pipblade.Game.Meta.Economy.Fairies;

/// <summary>The fairy, who carries a die across the screen and lets go of it for a video.</summary>
public sealed partial class FairyVisual : Component
{
    /// <summary>The height of her flight over the screen's middle, as a share of the screen's height.</summary>
    private const float OffsetFromCenter = 0.4f;

    /// <summary>How far to either side her flight reaches, as a share of the screen's width.</summary>
    private const float Reach = 0.7f;

    /// <summary>Where she waits, as a share of the screen's width, until her flight takes her up.</summary>
    private const float Entry = -0.65f;

    private const float SineAmplitude = 100f;
    private const float SineFrequency = 2f;
    private const float MovementDuration = 10f;

    private Tween? _movementTween;
    private (FairyConfig Config, DiceConfig Dice)? _gift;

    public void Setup(FairyConfig config, DiceConfig dice)
    {
        _gift = (config, dice);
        _diceImage.Picture = dice.DiceIcon;
        _diceNameText.Text = Texts.Format("Fairy.Offer", dice.DiceMaterialNameLocalized);
        RectNode.AnchoredPosition = new Vector2(Entry * Screen.Width, Screen.Height * OffsetFromCenter);
        _movementTween = Tween
            .Between(0f, 1f, MovementDuration, FlyTo)
            .Eased(Ease.Linear)
            .For(this)
            .OnComplete(Despawn);
        _tapButton.GiveRVOportunityOffer();
    }

    public void Despawn()
    {
        _gift = null;
        _movementTween?.Kill();
        Node.Destroy();
    }

    /// <summary>The die is an extra: the board does not count it, or the next throw would be one short.</summary>
    public static void SpawnTheDice(FairyConfig config, DiceConfig diceConfig)
    {
        if (Service.Level.CurrentDungeon is not { } dungeon || Service.Table.CharmsHolder is not { } table)
            return;

        var point = table.Node.Position + config.DropPoint;
        var die = ConfigsData.BoardConfig.DiceVisualPrefab.Instantiate(point, Quaternion.Identity, dungeon.Node);
        die.Setup(DiceData.Of(diceConfig));
        die.Rigidbody.AngularVelocity = Rng.InsideUnitSphere() * config.DiceAngularVelocityPower;
        die.OnMouseUpInvoked += dungeon.BoardManager.ListenOnDiceMouseUp;
        config.AppearFX?.PlayAt(point);
        Service.Bag.UsedDice.Add(die.DiceData);
    }

    /// <summary>A die is of no use once the battle is over. A video that has begun is still paid for.</summary>
    protected override void OnUpdate()
    {
        if (_movementTween is { IsPlaying: true } && Service.GameFlow.State != GameState.Gameplay)
            Despawn();
    }

    private void FlyTo(float progress) =>
        RectNode.AnchoredPosition = new Vector2(
            float.Lerp(-Reach, Reach, progress) * Screen.Width,
            Screen.Height * OffsetFromCenter + SineAmplitude * MathF.Sin(SineFrequency * MathF.PI * progress)
        );

    private void ListenVideoStarted() => _movementTween?.Pause();

    private void ListenVideoResult(bool isEarned)
    {
        if (IsDestroyed || _gift is not { } gift)
            return;

        if (!isEarned)
        {
            _movementTween?.Resume();
            return;
        }

        SpawnTheDice(gift.Config, gift.Dice);
        Despawn();
    }
}

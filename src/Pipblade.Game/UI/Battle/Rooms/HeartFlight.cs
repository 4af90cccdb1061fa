namespace Pipblade.Game.UI.Battle.Rooms;

/// <summary>Heals the player heart by heart.</summary>
public static class HeartFlight
{
    private const float StartDelay = 0.5f;

    /// <summary>Each heart adds one health as it lands; the flight's window says when the last has.</summary>
    public static FlyingCurrencyWindow Start(int hearts, Node from, HealthView to)
    {
        var flight = Service.UI.CreateWindow<FlyingCurrencyWindow>(WindowGroup.Default);
        var heart = FlyingCurrencyObject.TemplateOf(Theme.Icon("Heart"));
        Tween
            .After(
                StartDelay,
                () =>
                {
                    Service.Audio.PlaySound(nameof(AudiosConfig.AddHealthDiceEffect));
                    flight.StartAnimation(
                        heart,
                        from.Position,
                        to.Heart,
                        hearts,
                        onObjectFlyComplete: () => Service.Player.AddHealth(1)
                    );
                }
            )
            .For(flight);
        return flight;
    }
}

namespace Pipblade.Playtest.Bots;

/// <summary>What must be true however the game is played. It finds the faults that neither log an error nor stop play.</summary>
internal static class Audit
{
    public static void CheckAnyMoment(GameDriver game)
    {
        game.ThrowIfErrors();
        if (!Service.WasInitialised || Service.GameFlow.State == GameState.Preload)
            return;

        foreach (var (type, count) in Service.UI.CurrentWindows.CountBy(window => window.GetType()))
            Require(game, count == 1 || type == typeof(FlyingCurrencyWindow), $"{type.Name} is open twice");
        foreach (var currency in Enum.GetValues<CurrencyType>())
            Require(game, Service.Wallet.GetAmountOf(currency) >= 0, $"{currency} is overdrawn");
        Require(
            game,
            Service.Player.CurrentHealth <= Math.Max(Service.Player.MaxHealth, 0),
            "Health is above its maximum"
        );
        Require(
            game,
            Service.Charms.EquippedCharms.CountBy(charm => charm.SlotIndex).All(slot => slot.Value == 1),
            "Two charms share a slot"
        );
        // A mine room lends one plain die, which every throw of the room draws again.
        var isMineRoom = BoardManager.Current?.CurrentBoardMode is ClassicBoardMode { IsGoldMine: true };
        var bag = Service.Bag.AvailableDice.Concat(Service.Bag.UsedDice).ToList();
        Require(
            game,
            isMineRoom || bag.Distinct(ReferenceEqualityComparer.Instance).Count() == bag.Count,
            "A die is in the bag twice"
        );
    }

    /// <summary>A run leaves nothing behind but what it has earned.</summary>
    public static void CheckLobby(GameDriver game)
    {
        var flow = Service.GameFlow;
        Require(
            game,
            flow is { IsBiomeInProgress: false, IsBattleInProgress: false },
            "A run is still under way in the lobby"
        );
        Require(
            game,
            !flow.IsPaused && Time.Scale == 1f,
            $"The lobby is paused, or runs at {Time.Scale} times its speed"
        );
        Require(game, game.Find<Dungeon>() is null, "A battle still stands behind the lobby");
        Require(game, Service.Charms.EquippedCharms.Count == 0, "Charms were carried into the lobby");

        Require(
            game,
            Service.Combinations.CombinationFinders.TrueForAll(finder => finder.IsActive)
                && Enum.GetValues<FaceType>()
                    .All(face => face == FaceType.None || Service.Combinations.IsFaceTypeEnabled(face)),
            "A combination or a face is still banned in the lobby"
        );
        foreach (var window in Service.UI.CurrentWindows)
        {
            Require(
                game,
                window
                    is HomeWindow
                        or ResourcesWindow
                        or MenuWindowFacade
                        or ModesWindow
                        or FlyingCurrencyWindow
                        or TutorialWindow
                        or SceneLoadingWindow
                        // A tooltip that a press in the lobby brought up, over something still there.
                        or TooltipWindow { TooltipTarget.IsDestroyed: false },
                $"{window.GetType().Name} was left open behind the lobby"
            );
        }
    }

    private static void Require(GameDriver game, bool holds, string otherwise)
    {
        if (!holds)
            throw game.Failure(otherwise);
    }
}

namespace Pipblade.Playtest.Bots;

/// <summary>What must be true however the game is played. It finds the faults that neither log an error nor stop play.</summary>
internal static class Audit
{
    private static readonly CurrencyType[] Currencies = Enum.GetValues<CurrencyType>();

    /// <summary>Asked at every look of a bot, so it makes nothing, not even a message, unless something is wrong.</summary>
    public static void CheckAnyMoment(GameDriver game)
    {
        game.ThrowIfErrors();
        if (!Service.WasInitialised || Service.GameFlow.State == GameState.Preload)
            return;

        if (WindowOpenTwice(Service.UI.CurrentWindows) is { } twice)
            throw game.Failure($"{twice.Name} is open twice");
        foreach (var currency in Currencies)
        {
            if (Service.Wallet.GetAmountOf(currency) < 0)
                throw game.Failure($"{currency} is overdrawn");
        }

        Require(
            game,
            Service.Player.CurrentHealth <= Math.Max(Service.Player.MaxHealth, 0),
            "Health is above its maximum"
        );
        Require(game, !SharesASlot(Service.Charms.EquippedCharms), "Two charms share a slot");
        // A mine room lends one plain die, which every throw of the room draws again.
        var isMineRoom = BoardManager.Current?.CurrentBoardMode is ClassicBoardMode { IsGoldMine: true };
        Require(
            game,
            isMineRoom || !HasTwice(Service.Bag.AvailableDice, Service.Bag.UsedDice),
            "A die is in the bag twice"
        );
    }

    /// <summary>The first kind of window, in the order they opened, that is open more than once; some may be.</summary>
    private static Type? WindowOpenTwice(IReadOnlyList<Window> windows)
    {
        for (var i = 0; i < windows.Count; i++)
        {
            var type = windows[i].GetType();
            if (type == typeof(FlyingCurrencyWindow) || IndexOfType(windows, type) < i)
                continue;
            for (var j = i + 1; j < windows.Count; j++)
            {
                if (windows[j].GetType() == type)
                    return type;
            }
        }

        return null;
    }

    private static int IndexOfType(IReadOnlyList<Window> windows, Type type)
    {
        for (var i = 0; i < windows.Count; i++)
        {
            if (windows[i].GetType() == type)
                return i;
        }

        return -1;
    }

    private static bool SharesASlot(IReadOnlyList<EquippedCharmData> charms)
    {
        for (var i = 0; i < charms.Count; i++)
        {
            for (var j = i + 1; j < charms.Count; j++)
            {
                if (charms[i].SlotIndex == charms[j].SlotIndex)
                    return true;
            }
        }

        return false;
    }

    /// <summary>Whether one die stands twice in the two lists together.</summary>
    private static bool HasTwice(List<DiceData> first, List<DiceData> second)
    {
        var count = first.Count + second.Count;
        for (var i = 0; i < count; i++)
        {
            var die = i < first.Count ? first[i] : second[i - first.Count];
            for (var j = i + 1; j < count; j++)
            {
                if (ReferenceEquals(die, j < first.Count ? first[j] : second[j - first.Count]))
                    return true;
            }
        }

        return false;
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

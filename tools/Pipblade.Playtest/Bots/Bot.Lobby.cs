namespace Pipblade.Playtest.Bots;

public sealed partial class Bot
{
    /// <summary>Seconds for the carousel to come to rest. Another press before that would start the turn again.</summary>
    private const float CarouselTime = 1f;

    private bool OpenWantedTab()
    {
        if (_wantedMode is null or PlayMode.Classic)
            return game.Find<MenuHomeButton>() is { } battle && game.TryPress(battle);

        if (!Service.GameFlow.IsAnyNonClassicGameModeUnlocked())
            _wantedMode = null;
        return game.Find<MenuModesButton>() is { } modes && game.TryPress(modes);
    }

    private bool TurnBackToOpenRealm()
    {
        if (!Press("PreviousRealm"))
            return false;

        game.Run(CarouselTime);
        return true;
    }

    private bool ChooseMode()
    {
        if (_wantedMode is null or PlayMode.Classic)
            return OpenWantedTab();

        if (FindInReach($"{_wantedMode}") is { } card)
            return game.TryPress(card);

        _wantedMode = null;
        return false;
    }

    /// <summary>Goes in if that is free, and otherwise gives the mode up.</summary>
    private bool EnterMode()
    {
        var way = FindInReach("Modes.Enter", "GoldMine.EnterFree", "EnterMatch");
        if (_wantedMode is not null && way is not null && (WatchesVideos || way.Get<RewardVideoButton>() is null))
            return game.TryPress(way);

        if (SecondsInWindow < DealingTime)
            return false;

        _wantedMode = null;
        return Press("Close");
    }
}

namespace Pipblade.Game.UI.Collection.DicePage;

/// <summary>The lesson on upgrading dice, which begins over newly won shards: those of a chest or of the road.</summary>
public static class DiceLesson
{
    /// <summary>
    /// Starts the lesson unless another is running or dice are not upgraded. While a timed upgrade counts down no die
    /// can be upgraded, so the lesson would teach nothing: it is left unfinished for the next shards instead.
    /// </summary>
    public static void TryStart(TutorialDataConfig? lesson)
    {
        if (
            !Service.Tutorial.IsTutorialRunning
            && DiceUpgradeRemoteConfig.Config.DiceUpgradeEnabled
            && !Service.DiceService.IsUpgradeCountingDown()
        )
            Service.Tutorial.StartTutorial(lesson);
    }
}

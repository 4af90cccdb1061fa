namespace Pipblade.Playtest.Touring;

/// <summary>One feature's part of the tour: it gets a game of its own, brings it into a realistic state and takes pictures.</summary>
public abstract class TourStop
{
    /// <summary>The class's name without "Stop"; it starts the name of each of its pictures.</summary>
    public string Name =>
        GetType().Name is var name && name.EndsWith("Stop", StringComparison.Ordinal) ? name[..^4] : name;

    /// <param name="game">Not started yet, so that the stop can set switches first.</param>
    /// <param name="tour">Takes the pictures.</param>
    public abstract void Visit(GameDriver game, Tour tour);

    /// <summary>Lets the dialog finish typing, so that a tap moves it on rather than completing the line.</summary>
    protected static void AwaitSpeech(GameDriver game) =>
        game.RunUntil(() => !game.FindAll<NarrativeTextView>().Exists(view => view.IsPlaying));
}

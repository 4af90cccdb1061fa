namespace Pipblade.Playtest.Bots;

/// <summary>Presses, holds, drags and double-clicks at random, with no regard for what the game is doing.</summary>
public sealed class Monkey(GameDriver game, Random luck, Tally tally)
{
    /// <summary>The share of gestures that go for a control or a thing. The rest land anywhere, and mostly miss.</summary>
    private const double AimedShare = 0.75;

    /// <summary>The share of aimed gestures that go for what has been tried least, which leads into the far corners.</summary>
    private const double CuriousShare = 0.4;

    /// <summary>How often it considers a way out of the run or the lobby, or it would never stay long in either.</summary>
    private const double QuittingShare = 0.15;

    /// <summary>Screen units by which it may miss the middle of a die, a charm or a pickup.</summary>
    private const float Reach = 40f;

    private static readonly int[] Slowdowns = [1, 1, 1, 2, 4, 12];
    private static readonly string[] Typings = ["Pip", " ", "<color=#f00>{0}", "ÄÖ漢字🎲", new('W', 80)];
    private static readonly string[] WaysOut = ["ExitBattle", "Exit", "Lobby.Play"];

    /// <summary>Makes gestures for at least that many frames, and fails at the first logged error.</summary>
    public void Play(long frames)
    {
        game.Slowdown = luck.Pick(Slowdowns);
        for (var end = game.Frames + frames; game.Frames < end; )
        {
            MakeGesture();
            game.Step(luck.Chance(0.7) ? luck.Next(4) : luck.Next(40));
            Audit.CheckAnyMoment(game);
            if (Service.WasInitialised)
                tally.NoteOpenWindows();
        }

        game.Slowdown = 1;
    }

    private void MakeGesture()
    {
        var (point, what) = Aim();
        switch (luck.Next(100))
        {
            case < 60:
                game.Tap(point, what);
                break;
            case < 78:
                game.Tap(point, what);
                game.Step(luck.Next(10));
                game.Tap(point, $"again {what}");
                break;
            case < 85:
                game.Hold(point, luck.Between(0.1f, 1.2f), $"hold {what}");
                break;
            case < 96:
                game.Drag(point, Aim().Point, luck.Between(0.02f, 0.6f));
                break;
            case < 99:
                game.Scroll(point, luck.Between(-5f, 5f));
                break;
            default:
                TypeOrDoze();
                break;
        }
    }

    private void TypeOrDoze()
    {
        if (luck.Chance(0.3))
            game.Jump(TimeSpan.FromHours(luck.Between(0f, 30f)));
        else
            game.Type(luck.Pick(Typings));
    }

    private (Vector2 Point, string What) Aim()
    {
        if (luck.Chance(AimedShare) && Targets() is [_, ..] targets)
        {
            var target = luck.Chance(CuriousShare)
                ? targets.MinBy(it => tally.Aims.GetValueOrDefault(it.What) + luck.NextDouble())
                : luck.Pick(targets);
            tally.CountAim(target.What);
            return target;
        }

        var anywhere = Screen.Size * new Vector2(luck.NextSingle(), luck.NextSingle());
        return (anywhere, $"{anywhere} on {PointerDispatcher.Hit(anywhere)?.ToString() ?? "nothing"}");
    }

    private List<(Vector2 Point, string What)> Targets() =>
        [
            .. ReachableControl
                .FindAll()
                .Where(control => !WaysOut.Contains(control.Node.Name) || luck.Chance(QuittingShare))
                .Select(control => (control.Point, $"{control}")),
            .. game.FindAll<Collider>()
                .Where(thing =>
                    thing.Node.GetInParents<IBoardInteractable>() is not null
                    || thing.Node.GetInParents<CharmVisual>() is not null
                )
                .Select(thing => (Point: thing.Node.ScreenPosition + Stray(), $"{thing.Node}"))
                .Where(thing => Screen.Rect.Contains(thing.Point)),
        ];

    private Vector2 Stray() => new(luck.Between(-Reach, Reach), luck.Between(-Reach, Reach));
}

namespace Pipblade.Playtest.Harness;

/// <summary>Doing as Sir Pip says, and nothing else.</summary>
public static class LessonMoves
{
    /// <summary>What a lesson points at, its dialog, and the ways out of what it opens for the player to read.</summary>
    private static readonly string[] Answers = ["TutorialHole", "NarrativeTap", "HideCombinations"];

    extension(GameDriver game)
    {
        /// <summary>Makes the one move that the running lesson asks for at this moment, if any.</summary>
        public bool AnswerLesson()
        {
            if (!Service.WasInitialised || !Service.Tutorial.IsTutorialRunning)
                return false;

            var isPopupOpen = Service.UI.TryGetWindow<MediaTutorialWindow>() is not null;
            if (Array.Find(isPopupOpen ? ["Continue"] : Answers, game.CanPress) is { } answer)
            {
                game.Press(answer);
                return true;
            }

            if (
                Service.UI.TryGetWindow<TutorialWindow>()?.HighlightPoint is not { } target
                || game.Find<TutorialScrollRectTarget>()?.RectNode.ScreenRect is not { } list
                || Service.Tutorial.CurrentTutorialStepData?.ScrollRectTargetName is null or ScrollRectTargetName.None
            )
                return false;

            game.Scroll(list.Center, MathF.Sign(target.Y - list.Center.Y));
            return true;
        }

        /// <summary>Follows whatever lessons come, and any walk of the road, until the condition holds.</summary>
        public void FollowLessons(Func<bool> until, float seconds = 120f) =>
            game.RunUntil(
                () =>
                {
                    if (until())
                        return true;

                    if (!game.AnswerLesson() && game.IsWalkingRoad)
                        game.AnswerRoad();
                    return false;
                },
                seconds
            );

        /// <summary>Follows lessons until this one has been completed and none is running.</summary>
        public void FinishLesson(string name) =>
            game.FollowLessons(() =>
                Service.WasInitialised
                && Service.Tutorial.IsTutorialCompleted(name)
                && !Service.Tutorial.IsTutorialRunning
            );
    }
}

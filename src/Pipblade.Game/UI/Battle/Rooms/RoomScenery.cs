namespace Pipblade.Game.UI.Battle.Rooms;

/// <summary>Builds what the rooms' scenes have in common.</summary>
public static class RoomScenery
{
    extension(SceneObject parent)
    {
        /// <summary>The room's name, clear of the currency bar.</summary>
        public Ribbon RoomTitle(string key, Tone tone) =>
            parent.Ribbon(key, tone).At(Anchor.Top, 0f, -205f).Wide(700f).PoppingIn();

        /// <summary>A dark band across the scene with a line or two of text.</summary>
        public Label Notice(string? key, float y, float height = 120f)
        {
            var band = parent.Plate(Theme.Ink.WithAlpha(0.72f)).Named("Notice").At(0f, y).Sized(980f, height);
            return band.Label(key, TextStyle.Body).Stretch((28f, 8f));
        }
    }

    extension<T>(T target)
        where T : SceneObject
    {
        /// <summary>Rocks about its pivot for ever, as a wing or a tail does.</summary>
        public T Swaying(float degrees, float period) =>
            target.Looping(
                new KeyedClip(period, loop: true).Roll(
                    Composing.RectOf(target),
                    (0f, -degrees),
                    (period / 2f, degrees, Ease.InOutSine),
                    (period, -degrees, Ease.InOutSine)
                )
            );

        /// <summary>Swells and sinks from its feet for ever.</summary>
        public T Breathing(float amount, float period)
        {
            var swollen = new Vector2(1f - amount / 2f, 1f + amount);
            return target
                .Pivoted(Anchor.Bottom)
                .Looping(
                    new KeyedClip(period, loop: true).Squash(
                        Composing.RectOf(target),
                        (0f, Vector2.One),
                        (period / 2f, swollen, Ease.InOutSine),
                        (period, Vector2.One, Ease.InOutSine)
                    )
                );
        }

        private T Looping(KeyedClip clip) =>
            target.With(it => Composing.RectOf(it).Add(new KeyedAnimator()).State("Idle", clip));
    }
}

namespace Pipblade.Game.UI.Kit;

/// <summary>Builds light and movement: what draws the eye to something else.</summary>
public static class KitAccents
{
    extension(SceneObject parent)
    {
        /// <summary>A soft light. Add it before whatever stands in front of it.</summary>
        public Image Glow(Color color, float size = 500f) =>
            parent.Image("Kit/Glow").Sized(size).Tinted(color).OutOfLayout().With(it => it.KeepsAspect = false);

        /// <summary>Slowly turning rays behind a prize.</summary>
        public Image Rays(Color color, float size = 800f) =>
            parent
                .Image("Kit/Rays")
                .Sized(size)
                .Tinted(color)
                .OutOfLayout()
                .With(it => it.IsAdditive = true)
                .Spinning(-14f);

        public Image GroundShadow(float width = 240f) => parent.Image("Kit/Shadow").Sized(width, width * 0.31f);

        /// <summary>The red dot on the parent's upper right corner that says "something for you here".</summary>
        public Image Dot() => parent.Image("Kit/Dot").At(Anchor.TopRight, -10f, -10f).OutOfLayout().Pulsing(0.1f);
    }

    extension<T>(T target)
        where T : SceneObject
    {
        /// <summary>Turns for ever; positive is anticlockwise.</summary>
        public T Spinning(float degreesPerSecond) => target.With(new Spinner(Vector3.UnitZ * degreesPerSecond));

        public T Pulsing(float amount = 0.04f, float period = 1.2f) => target.With(new Pulse(amount, period));

        public T Bobbing(float height = 10f, float period = 2.4f) => target.With(new Bob(height, period));

        /// <summary>Pops up from a share of its size whenever it appears.</summary>
        public T PoppingIn(float from = 0.8f, float delay = 0f) => target.With(new PopIn(from, delay));
    }
}

/*
 * Shows a realm as a clipped picture in a wooden frame and rescales itself from its own update.
 * Each frame it reads its distance from the carousel's middle, skips the work if it has hardly
 * moved, and otherwise sets the frame's scale and the alpha of the challenges.
 */
namespace Pipblade.Game.UI.Lobby.Realms;

/// <summary>The older realm card: a framed picture that shrinks as it leaves the middle.</summary>
public sealed class BiomeView : RealmCard
{
    private const float MinScale = 0.5f;
    private const float MaxScale = 1f;

    /// <summary>Less motion than this since the last frame leaves the card as it is.</summary>
    private const float MinMove = 0.001f;

    private RectNode _iconParent = null!;
    private Image _background = null!;
    /// <summary>
    /// NaN makes the first comparison in OnUpdate false, so the first frame sets the scale and the
    /// fade wherever the card lies.
    /// </summary>
    private float _lastDistance = float.NaN;

    protected override int FirstBiomeIdWithKeys => Service.Level.HighestCompletedBiomeNo - 1;

    public static BiomeView Build(SceneObject parent)
    {
        var card = parent.Child<BiomeView>();
        var frame = card.Panel(Tone.Wood).Sized(680f, 720f);
        card._iconParent = frame.RectNode;
        var window = frame.Child("Picture").Stretch((30f, 30f, 30f, 44f)).Clipped();
        card._background = window.Image().Sized(620f, 1102f);
        card.Compose(frame.RectNode, window.Image().Sized(600f));
        return card;
    }

    protected override void ShowPictures(BiomeData biome) =>
        (BiomeIcon.Picture, _background.Picture) = (biome.Icon, biome.BackgroundIcon);

    protected override void OnUpdate()
    {
        var distance = DistanceFromMiddle;
        if (MathF.Abs(distance - _lastDistance) < MinMove)
            return;

        _lastDistance = distance;
        // A whole screen's width counts as fully away. At half a width the eased scale is 0.75 and
        // the challenges are already at their lowest alpha.
        var away = Maths.Clamp01(distance / Screen.Width);
        _iconParent.Scaled(float.Lerp(MaxScale, MinScale, Ease.InOutQuad.Evaluate(away)));
        FadeChallenges(1f - away);
    }
}

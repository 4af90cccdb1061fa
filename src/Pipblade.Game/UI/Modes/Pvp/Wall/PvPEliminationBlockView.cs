namespace Pipblade.Game.UI.Modes.Pvp.Wall;

/// <summary>One contestant's niche in the elimination wall.</summary>
public sealed class PvPEliminationBlockView : Component
{
    private const float FallDuration = 1.3f;
    private const float Gravity = 3600f;

    private static readonly Vector2 PushUpRange = new(600f, 900f);
    private static readonly Vector2 PushAsideRange = new(-260f, 260f);
    private static readonly Vector2 SpinRange = new(-320f, 320f);

    private Image _light = null!;
    private Image _figurine = null!;
    private Node _namePlate = null!;
    private Label _playerNameText = null!;
    private ParticleEmitter _qualificationParticles = null!;

    public static Vector2 Size => new(192f, 272f);

    public PvpPlayerData? PlayerData { get; private set; }

    public static PvPEliminationBlockView Build(SceneObject parent, bool isPlayer)
    {
        var block = parent.Child<PvPEliminationBlockView>("Block").Sized(Size.X, Size.Y);
        block.Image("Arena/Niche").Stretch();
        block._light = block.Image("Arena/NicheLight").Stretch().Hidden();
        block._figurine = block.Child("Figurine").Add(new Image()).At(0f, 8f).Sized(172f);

        var plate = block.Plate(isPlayer ? Tone.Gold.Base : Theme.Ink).At(Anchor.Bottom, 0f, 28f).Sized(188f, 50f);
        block._namePlate = plate.Node;
        block._playerNameText = plate.NameLabel(30f).Stretch((6f, 0f));
        if (isPlayer)
            plate.Icon("ArrowDown", 72f).At(0f, 226f).Bobbing(5f, 1f);
        block._qualificationParticles = block.RectNode.AddParticles(Fx.Sparkle);
        block._qualificationParticles.SizeMultiplier = 0.6f;
        return block;
    }

    public void Setup(PvpPlayerData playerData, bool isEliminatedBefore)
    {
        PlayerData = playerData;
        (_playerNameText.Text, _figurine.Picture) = (playerData.Name, playerData.FigurineConfig.HeroIcon);
        _namePlate.SetActive(!isEliminatedBefore);
        _figurine.SetActive(!isEliminatedBefore);
    }

    /// <param name="foreground">Takes the figure over, so that it falls in front of the other niches.</param>
    public void TriggerElimination(Node foreground)
    {
        _namePlate.SetActive(false);
        LightUp(Tone.Red);
        Service.Feedbacks.Play(HapticType.Light);
        Service.Audio.PlaySound(ConfigsData.BoardConfig.DiceFlySound);

        var figure = _figurine.Node;
        var place = figure.ScreenPosition;
        figure.SetParent(foreground);
        var (push, spin) = (new Vector2(Draw(PushAsideRange), Draw(PushUpRange)), Draw(SpinRange));
        Tween
            .Between(0f, FallDuration, FallDuration, Fall)
            .Eased(Ease.Linear)
            .For(this)
            .OnComplete(() => figure.SetActive(false));

        void Fall(float seconds)
        {
            figure.ScreenPosition = place + push * seconds - Vector2.UnitY * (Gravity * seconds * seconds / 2f);
            _figurine.Turned(spin * seconds).Scaled(1f + seconds);
        }

        static float Draw(Vector2 range) => CosmeticRng.Range(range.X, range.Y);
    }

    public void TriggerQualification()
    {
        LightUp(Tone.Green);
        _qualificationParticles.Play();
        _figurine.Node.PunchScale(0.2f, 0.4f, vibrato: 5);
    }

    private void LightUp(Tone tone) => _light.Tinted(tone.Base).SetActive(true);
}

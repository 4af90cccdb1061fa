namespace Pipblade.Game.UI.Modes.Pvp.Wall;

/// <summary>One contestant's niche in the elimination wall.</summary>
public sealed class PvPEliminationBlockView : Component
{
    // The figure moves as a body under drag, pushed once and then drawn down the wall by a steady force that outweighs
    // nothing else: gravity is cancelled, so it drifts off instead of falling.
    private const float HeroDrag = 10f;
    private const float DriftForce = 6f;
    private const float AngularDrag = 0.05f;

    /// <summary>How many of the wall's units one metre of the figure's world takes: the figure stands about a metre tall.</summary>
    private const float PixelsPerMetre = 172f;

    /// <summary>How far the eye stands from the wall, in metres: a figure that comes forward looks larger by as much.</summary>
    private const float EyeDistance = 6f;

    private static readonly Vector2 PushUpForceRange = new(5f, 10f);
    private static readonly Vector2 PushForwardForceRange = new(5f, 10f);
    private static readonly Vector2 PushTorqueRange = new(5f, 10f);

    private Image _light = null!;
    private Image _figurine = null!;
    private Node _namePlate = null!;
    private Label _playerNameText = null!;
    private ParticleEmitter _qualificationParticles = null!;
    private Drift? _drift;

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

    /// <param name="foreground">Takes the figure over, so that it drifts in front of the other niches.</param>
    public void TriggerElimination(Node foreground)
    {
        _namePlate.SetActive(false);
        LightUp(Tone.Red);
        Service.Feedbacks.Play(HapticType.Light);
        Service.Audio.PlaySound(ConfigsData.BoardConfig.DiceFlySound);

        var figure = _figurine.Node;
        var place = figure.ScreenPosition;
        figure.SetParent(foreground);
        // One push forward and up, and a spin about any axis.
        var velocity = new Vector3(0f, Draw(PushUpForceRange), Draw(PushForwardForceRange));
        var spin = CosmeticRng.InsideUnitSphere() * Draw(PushTorqueRange);
        _drift = new Drift(figure, place, velocity, spin);

        static float Draw(Vector2 range) => CosmeticRng.Range(range.X, range.Y);
    }

    protected override void OnUpdate() => _drift?.Step(Time.Delta);

    public void TriggerQualification()
    {
        LightUp(Tone.Green);
        _qualificationParticles.Play();
        _figurine.Node.PunchScale(0.2f, 0.4f, vibrato: 5);
    }

    private void LightUp(Tone tone) => _light.Tinted(tone.Base).SetActive(true);

    /// <summary>The figure's body: a place in metres from where it stood (x, y along the wall, z towards the eye), and its turn.</summary>
    private sealed class Drift(Node figure, Vector2 origin, Vector3 velocity, Vector3 spin)
    {
        private Vector3 _offset;
        private Quaternion _turn = Quaternion.Identity;

        public void Step(float seconds)
        {
            if (seconds <= 0f || figure.IsDestroyed)
                return;

            // The force along the wall's downward axis, then the drag, as a body integrates them step by step.
            velocity = (velocity - Vector3.UnitY * (DriftForce * seconds)) / (1f + HeroDrag * seconds);
            spin /= 1f + AngularDrag * seconds;
            _offset += velocity * seconds;
            if (spin.LengthSquared() > 0f)
                _turn = Quaternion.Normalize(
                    Quaternion.CreateFromAxisAngle(Vector3.Normalize(spin), spin.Length() * seconds) * _turn
                );

            var nearness = EyeDistance / MathF.Max(EyeDistance - _offset.Z, 0.5f);
            figure.ScreenPosition = origin + new Vector2(_offset.X, _offset.Y) * PixelsPerMetre * nearness;
            figure.LocalRotation = _turn;
            figure.LocalScale = new Vector3(nearness);
        }
    }
}

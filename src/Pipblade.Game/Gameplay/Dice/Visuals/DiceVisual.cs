namespace Pipblade.Game.Gameplay.Dice.Visuals;

/// <summary>The physical die of a battle. It rolls until a face lies flat on top, and that face is what the player plays.</summary>
public sealed partial class DiceVisual : Component, IDice, IBoardInteractable, IThrowable
{
    private const float SameHeight = 1e-6f;

    private readonly LongPress _press = new();
    private DiceModel _model = null!;
    private Node? _decorations;
    private bool _isEaten;
    private Vector3? _scaleBeforeEffects;
    private float _originalScale = 1f;

    /// <summary>The die was tapped.</summary>
    public event Action<DiceVisual>? OnMouseUpInvoked;

    public DiceData DiceData
    {
        get => field ?? throw new InvalidOperationException("The die has not been set up.");
        set;
    }

    public Collider Collider { get; private set; } = null!;
    public PhysicsBody Rigidbody { get; private set; } = null!;
    public Node VisualHolder => _model.Node;
    public int InteractionPriority => 10;

    /// <summary>The factor on the top face's value when it scores.</summary>
    public float FaceValueMultiplier { get; set; } = 1f;
    public int Multiplier { get; set; }

    /// <summary>The die cannot be broken or eaten.</summary>
    public bool IsImmortal { get; set; }

    /// <summary>The die is a doppelganger's copy.</summary>
    public bool IsDuplicated { get; set; }
    public bool IsBlankDice { get; private set; }
    public bool IsBroken => !VisualHolder.IsActive;

    /// <summary>Broken, or shrinking into the mouth of an enemy that eats it: its face is no longer read.</summary>
    public bool IsGone => IsBroken || _isEaten;

    /// <summary>Whether a boss shrugs this die's material off.</summary>
    public bool IsImmune =>
        Service.GameFlow.CurrentGameMode is ClassicGameMode mode && mode.IsDiceImmune(DiceData.DiceConfig);

    /// <summary>A hint to keep holding, which goes at the first release or tooltip.</summary>
    public Node? KeepHoldingHint { get; set; }

    /// <summary>The highest face; of two as high, the first.</summary>
    /// <remarks>
    /// Heights that differ by no more than turning the body leaves over in its last digits are the same: a die turned
    /// half way between two faces would otherwise show whichever the rounding favours.
    /// </remarks>
    public DiceFace TopFace
    {
        get
        {
            var (faces, top) = (_model.Faces, _model.Faces[0]);
            for (var i = 1; i < faces.Count; i++)
            {
                if (NormalOf(faces[i]).Y > NormalOf(top).Y + SameHeight)
                    top = faces[i];
            }

            return top;
        }
    }

    public FaceType TopFaceType => TopFace.FaceType;

    /// <summary>The faces that the die shows, which a material may have put in place of those of its data.</summary>
    public IEnumerable<FaceType> FaceTypes => _model.Faces.Select(face => face.FaceType);

    private IReadOnlyList<DiceEffect> Effects => DiceData.DiceConfig.DiceEffects;

    /// <summary>Makes this the die <paramref name="diceData"/>. Nothing of an earlier material stays behind.</summary>
    public void Setup(DiceData diceData)
    {
        (DiceData, FaceValueMultiplier, IsImmortal, IsBlankDice) = (diceData, 1f, false, false);
        Node.LocalScale = _scaleBeforeEffects ??= Node.LocalScale;
        _model.Show(diceData);
        foreach (var effect in Effects)
            effect.SpawnEffect(this, 0f);

        _originalScale = Node.LocalScale.X;
        Decorate(diceData.DiceConfig);
    }

    public void SetupOverrideFaces(IEnumerable<FaceData> faceDatas) => _model.OverrideFaces(faceDatas);

    public void UpdateMultiplier(float value) => FaceValueMultiplier = value;

    public void MarkAsImmortal(bool flag) => IsImmortal = flag;

    public void SetAsBlankDice()
    {
        IsBlankDice = true;
        SetBlankFaces();
    }

    /// <summary>Hides the values of a blank die again; any other die stays as it is.</summary>
    public void SetBlankFaces()
    {
        if (!IsBlankDice)
            return;

        foreach (var face in _model.Faces)
            face.BlankFace();
    }

    /// <summary>Gives the top face a value and shows it.</summary>
    public void SetBlankFace(FaceType faceType) => TopFace.Setup(faceType);

    public void Break()
    {
        if (IsImmortal)
            return;

        Service.Bag.RemoveFromBag(DiceData);
        Vanish(ConfigsData.BoardConfig.DiceBreakFx);
    }

    /// <summary>An enemy eats the die.</summary>
    public void DiceEaterBreak()
    {
        if (IsImmortal)
            return;

        Service.Bag.RemoveFromBag(DiceData);
        _isEaten = true;
        VisualHolder.KillTweens();
        var enemies = ConfigsData.EnemiesConfig;
        VisualHolder.TweenScale(enemies.EatEndScale, enemies.EatScaleDuration).OnComplete(() => Vanish(enemies.EatFx));
    }

    public void OnTouchDown() => _press.Begin();

    public void OnTouchHold() { }

    public void OnTouchUp()
    {
        KeepHoldingHint?.Destroy();
        // Away from a battle every release is a tap.
        if (BoardManager.Current is not { } board || (board.InputSelectionEnabled && _press.IsTap))
            OnMouseUpInvoked?.Invoke(this);

        _press.End();
        Service.UI.TryClose<TooltipWindow>();
    }

    protected override void OnUpdate()
    {
        if (!_isOnCanvas)
        {
            KeepOnTray();
            CheckRolling();
        }

        // A die on show in a screen leaves explaining it to the card that it spins on.
        if (_press.TakeHold() && !_isOnCanvas)
            ShowTooltip();
    }

    protected override void OnFixedUpdate()
    {
        if (!_isOnCanvas)
            KeepBodySize();
    }

    /// <summary>
    /// A die that swells, picked, scoring or shining, swells only to the eye: its body keeps its resting size, so that
    /// it pushes no neighbour aside and stays where it lies. Run just before each physics step, since a press may end a
    /// swell at once, in the same frame, before the step.
    /// </summary>
    private void KeepBodySize()
    {
        if (Collider is not BoxCollider body)
            return;

        var scale = Node.LocalScale.X;
        var shrink = scale > _originalScale ? _originalScale / scale : 1f;
        body.Size = new Vector3(Size * shrink);
        body.Rounding = Size * DiceModel.Rounding * shrink;
    }

    /// <summary>The way a face of the body looks, however the model is being shaken or shrunk.</summary>
    private Vector3 NormalOf(DiceFace face) => Node.Rotation.Rotate(face.Node.LocalPosition.Normalized);

    private void ShowTooltip()
    {
        KeepHoldingHint?.Destroy();
        TooltipWindow.Open().Setup(this, isUiSpace: false);
    }

    /// <summary>Plays an effect from its pool at a point of the world; it goes back a little after it ends.</summary>
    public static void SpawnFx(ParticleEffect? template, Vector3 position) => template?.PlayAt(position);

    private void Vanish(ParticleEffect? fx)
    {
        SpawnFx(fx, Node.Position + ConfigsData.EnemiesConfig.EatFxOffset);
        VisualHolder.SetActive(false);
    }

    /// <summary>Decorations hang on the model, so they go with it when the die breaks.</summary>
    private void Decorate(DiceConfig material)
    {
        _decorations?.Destroy();
        _decorations = VisualHolder.AddChild(new Node("Decorations"));
        IdleEffectFx(material, _decorations);
        SpawnIdleObjects(material, _decorations);
    }

    /// <summary>The material's idle particle effect, if it has one.</summary>
    private static void IdleEffectFx(DiceConfig material, Node parent) => material.IdleEffectFx?.Instantiate(parent);

    private static void SpawnIdleObjects(DiceConfig material, Node parent)
    {
        foreach (var template in material.IdleObjects)
            template.Instantiate(parent);
    }
}

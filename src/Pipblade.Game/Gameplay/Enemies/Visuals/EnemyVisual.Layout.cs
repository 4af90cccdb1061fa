namespace Pipblade.Game.Gameplay.Enemies.Visuals;

public partial class EnemyVisual
{
    /// <summary>The world units that a picture of size 1 is tall.</summary>
    private const float OrdinaryHeight = 1.3f;

    /// <summary>The world units to one unit of the interface, at the distance where enemies stand.</summary>
    private const float InterfaceScale = 1f / 211f;

    private const float StatsGap = 0.2f;

    /// <summary>How far up its figure an enemy's ability bubble hangs from, as a share of the figure's height.</summary>
    private const float AbilityBubbleTop = 0.8f;

    /// <summary>Over every enemy's figure, so that a lunge, its own or a neighbour's, never hides a bar or a number.</summary>
    private const int StatsOrder = 1;
    private const float SmallestStats = 0.88f;

    /// <summary>Over an enemy among three or more, whose neighbours stand little more than a bar's width apart.</summary>
    private const float SmallestPackStats = 0.8f;

    private float? _statsHeight;
    private float _smallestStats = SmallestStats;
    private Node _stand = null!;
    private Node _figure = null!;
    private SpriteRenderer _sprite = null!;
    private SpriteRenderer _frost = null!;
    private SpriteRenderer _iceBlock = null!;
    private SpriteRenderer _shadow = null!;
    private SpriteRenderer _shieldObj = null!;
    private SpriteRenderer _targetVisual = null!;
    private Node _overhead = null!;
    private Node _abilityAnchor = null!;
    private BoxCollider _touchArea = null!;
    private KeyedAnimator _animator = null!;
    private EnemyStatsView _stats = null!;
    private BossAbilityView _bossAbilityView = null!;
    private ParticleEmitter _healingFx = null!;
    private ParticleEmitter _poisonFx = null!;

    /// <summary>Shows whatever picture the enemy's record names.</summary>
    public static ITemplate<EnemyVisual> Ordinary { get; } = new Template<EnemyVisual>(Build);

    /// <summary>The bar and numbers over its head.</summary>
    protected EnemyStatsView Stats => _stats;

    /// <summary>Where its damage and health bar stand, which the number of a hit keeps clear of.</summary>
    public RectNode StatsArea => _stats.RectNode;

    /// <summary>Draws it as a picture that is cropped to the figure, with the feet on its lower edge.</summary>
    public void SetLook(Picture picture, float size = 1f)
    {
        var extent = picture.Size * (OrdinaryHeight * size / picture.Size.Y);
        var middle = Vector3.Up * extent.Y / 2f;
        (_sprite.Picture, _sprite.Size) = (_frost.Picture, _frost.Size) = (picture, extent);
        _shadow.Size = new Vector2(extent.X * 1.2f, 0.4f);
        _targetVisual.Size = extent + new Vector2(0.22f, 0.02f);
        _iceBlock.Size = extent * 1.1f;
        _shieldObj.Size = extent * 1.12f + new Vector2(0.15f);
        Model.LocalPosition = middle;
        _touchArea.Center = middle + Vector3.Up * StatsGap;
        _touchArea.Size = new Vector3(extent.X * 0.9f, extent.Y + 2f * StatsGap, 0.1f);
        PlaceOverhead();
    }

    /// <summary>The lesson's lines that speak of the monster that stands in the fight.</summary>
    private static readonly string[] SpokenOfIn =
    [
        "Narrative.Welcome.2",
        "Narrative.WeakHand",
        "Narrative.EnemyAttack",
        "Narrative.FinishIt",
        "Narrative.EnemyAttackLives",
        "Narrative.TreasureChest",
    ];

    /// <summary>The upright rectangle that its picture is drawn over on the screen.</summary>
    public Rect FigureOnScreen
    {
        get
        {
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            var size = _sprite.Size;
            for (var i = 0; i < 4; i++)
            {
                var corner = new Vector3(size.X * ((i & 1) - 0.5f), size.Y * (i >> 1), 0f);
                var world = _sprite.Node.ToWorld(corner);
                var seen = Camera.Main?.WorldToScreen(world) ?? world.XY;
                (min, max) = (Vector2.Min(min, seen), Vector2.Max(max, seen));
            }

            return Rect.FromCorners(min, max);
        }
    }

    /// <summary>The icon of its ability and the bubble that explains it.</summary>
    public BossAbilityView AbilityView => _bossAbilityView;

    /// <summary>How tall its picture stands at full size.</summary>
    public float PictureHeight => _sprite.Size.Y;

    /// <summary>
    /// Steps towards a place beside its own and a smaller size, which leave room for its neighbours. Given a
    /// <paramref name="statsHeight"/>, its bar floats over that height instead of over its own head, level with its row.
    /// </summary>
    public void MakeRoom(Vector3 offset, float scale, float blend, float? statsHeight = null)
    {
        _stand.LocalPosition = Vector3.Lerp(_stand.LocalPosition, offset, blend);
        _figure.LocalScale = Vector3.Lerp(_figure.LocalScale, new Vector3(scale), blend);
        _statsHeight = statsHeight;
        PlaceOverhead();
    }

    /// <summary>Narrows its bubble, and in a pack of three or more lets its bar shrink a little further, to leave room for that many enemies side by side.</summary>
    public void ShareScreenAmong(int enemies)
    {
        _bossAbilityView.ShareScreenAmong(enemies);
        _smallestStats = enemies >= 3 ? SmallestPackStats : SmallestStats;
        PlaceOverhead();
    }

    /// <summary>Builds the parts of any kind of enemy round <paramref name="enemy"/>.</summary>
    protected static T Assemble<T>(T enemy)
        where T : EnemyVisual
    {
        new Node(typeof(T).Name).Add(enemy);
        enemy._stand = enemy.Node.AddChild(new Node("Stand") { LocalRotation = CameraHandler.MainRotation });
        enemy.BuildFigure();
        enemy.BuildOverhead();
        return enemy;
    }

    [Template]
    private static EnemyVisual Build() => Assemble(new EnemyVisual());

    [Template("TotemEnemyVisual")]
    private static EnemyVisual BuildTotem() => Assemble(new EnemyVisual { IsPassiveEnemy = true });

    private static SpriteRenderer AddSprite(Node parent, string name, string? picture, int order = 0) =>
        parent
            .AddChild(new Node(name))
            .Add(new SpriteRenderer { Picture = picture is null ? null : Theme.Picture(picture), Order = order });

    private void BuildFigure()
    {
        _figure = _stand.AddChild(new Node("Figure"));
        _touchArea = _figure.Add(new BoxCollider { IsTrigger = true });
        _shadow = AddSprite(_figure, "Shadow", "Enemies/Marks/Shadow", order: -1);
        _shadow.Node.LocalPosition = Vector3.Up * 0.05f;

        var body = _figure.AddChild(new Node("Body"));
        _sprite = AddSprite(body, "Picture", null);
        _frost = AddSprite(body, "Frost", null);
        _iceBlock = AddSprite(_frost.Node, "Ice", "Enemies/Marks/Ice");
        _iceBlock.Node.LocalPosition = new Vector3(0f, -0.04f, -0.01f);
        _sprite.Pivot = _frost.Pivot = _iceBlock.Pivot = new Vector2(0.5f, 0f);
        _frost.Node.LocalPosition = Vector3.Back * 0.02f;
        _frost.Flash = 1f;
        _frost.SetActive(false);
        _animator = EnemyAnimations.AddTo(body, _sprite, _shadow, _frost);
        // The lines that speak of the monster itself keep the cast off it; over it in the others, it is still watched.
        body.Add(
            new KeptInSight
            {
                SpokenOfIn = SpokenOfIn,
                IsWatched = true,
                SeenArea = () => FigureOnScreen,
            }
        );

        Model = _figure.AddChild(new Node("Model"));
        _shieldObj = AddSprite(Model, "Shield", "Enemies/Marks/Ward");
        _shieldObj.Node.LocalPosition = Vector3.Back * 0.04f;
        _shieldObj.SetActive(false);
        _healingFx = Model.AddParticles(Fx.Heal);
        _poisonFx = Model.AddParticles(Fx.PoisonBubbles);
        _poisonFx.Order = 0;
        _poisonFx.SetActive(false);
        BuildTargetMark();
    }

    private void BuildTargetMark()
    {
        _targetVisual = AddSprite(Model, "Target", "Enemies/Marks/Target", order: 1);
        var mark = _targetVisual.Node;
        var pulse = new KeyedClip(0.7f, loop: true).Scale(
            mark,
            (0f, 1f),
            (0.35f, 0.92f, Ease.InOutSine),
            (0.7f, 1f, Ease.InOutSine)
        );
        mark.Add(new KeyedAnimator()).State("Pulse", pulse);
        mark.SetActive(false);
    }

    private void BuildOverhead()
    {
        _overhead = _stand.AddChild(new Node("Overhead"));
        _stats = EnemyStatsView.AddTo(_overhead, SpokenOfIn);

        // The ability's bubble lies over the enemy's own art, which tells nothing that the player must read to play, and
        // not under its feet on the tray, over the dice. Nearer the camera than the figure and the tray's rim.
        _abilityAnchor = _stand.AddChild(new Node("OverFigure") { LocalScale = new Vector3(InterfaceScale * 0.9f) });
        _bossAbilityView = BossAbilityView.AddTo(Node, _stats.Badges, _abilityAnchor);
        _figure.Add(new ToggleBossAbilityViewButton(_bossAbilityView));
        // The badge over the health answers a tap or a hold as the figure does.
        var badge = _bossAbilityView.Badge;
        badge.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(badge.Rect.Size, 1f) });
        badge.Add(new ToggleBossAbilityViewButton(_bossAbilityView));
        foreach (var renderer in _overhead.GetAllInChildren<Renderer>(includeInactive: true))
            renderer.Order = StatsOrder;
        PlaceOverhead();
    }

    private void PlaceOverhead()
    {
        var scale = _figure.LocalScale.Y;
        var height = (_statsHeight ?? _sprite.Size.Y * scale) + StatsGap;
        _overhead.LocalPosition = new Vector3(0f, height, -0.05f);
        // Hung from near the top of the figure, a bubble taller than a small figure runs on down past its feet rather
        // than up over the bar and numbers over its head.
        _abilityAnchor.LocalPosition = new Vector3(0f, _sprite.Size.Y * scale * AbilityBubbleTop, -1.6f);
        _overhead.LocalScale = new Vector3(InterfaceScale * MathF.Max(scale, _smallestStats));
    }
}

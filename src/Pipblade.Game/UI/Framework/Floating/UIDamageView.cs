namespace Pipblade.Game.UI.Framework.Floating;

/// <summary>A floating text on the overlay canvas.</summary>
public sealed class UIDamageView : FloatingText
{
    private const float EdgeMargin = 16f;

    private float _originalFontSize;

    /// <summary>Plays the text from a screen point, moved sideways as far as it takes to keep all of it on the screen.</summary>
    public void Setup(Vector2 screenPoint, string text, bool unscaledTime)
    {
        UsesUnscaledTime = unscaledTime;
        ShowDamage(text);
        var reach = MathF.Min(Label.PreferredWidth / 2f + EdgeMargin, Screen.Center.X);
        Node.ScreenPosition = screenPoint with { X = Math.Clamp(screenPoint.X, reach, Screen.Width - reach) };
    }

    public void SetFontSize(float size) => Label.FontSize = size;

    public override void OnSpawn()
    {
        base.OnSpawn();
        Node.LocalScale = Vector3.One;
        SetFontSize(_originalFontSize);
    }

    protected override void OnCreate() => _originalFontSize = Label.FontSize;

    protected override void Despawn() => Service.UI.HideUIDamage(this);

    [Template]
    private static UIDamageView Build() => Build<UIDamageView>(fontSize: 60f, flyDistance: 110f);

    [Template("EnemyFloatingText")]
    private static UIDamageView BuildForEnemies() => Build<UIDamageView>(fontSize: 76f, flyDistance: 150f);
}

namespace Pipblade.Game.Gameplay.Dice.Visuals;

/// <summary>A die inside a screen. It turns on the spot, and may explain its material on a long press.</summary>
public sealed partial class UIDiceVisual : Component, IDice, IColliderPressHandler
{
    private const float TurnDuration = 10f;

    private readonly LongPress _press = new();
    private DiceModel _model = null!;
    private bool _canShowToolTip;

    public Node VisualHolder => _model.Node;
    public FaceType TopFaceType => FaceType.None;

    public DiceData DiceData
    {
        get => field ?? throw new InvalidOperationException("The die has not been set up.");
        set;
    }

    public void Setup(DiceData diceData)
    {
        DiceData = diceData;
        _model.Show(diceData);
        foreach (var effect in diceData.DiceConfig.DiceEffects)
            effect.SpawnEffect(this);
    }

    public void SetupOverrideFaces(IEnumerable<FaceData> faceDatas) => _model.OverrideFaces(faceDatas);

    public void LoopRotate()
    {
        // A point inside the unit sphere, as many degrees on each axis as it is long.
        var inside =
            Quaternion.Euler(0f, CosmeticRng.Range(0f, 360f), CosmeticRng.Range(0f, 360f)).Rotate(Vector3.Right)
            * MathF.Cbrt(CosmeticRng.Value);
        var angles = inside * 360f;
        VisualHolder.KillTweens();
        VisualHolder
            .TweenLocalRotate(angles, TurnDuration, beyond360: true)
            .Eased(Ease.Linear)
            .Looped(Tween.Forever, LoopType.Incremental);
    }

    public void AllowToShowToolTip() => _canShowToolTip = true;

    public void Break()
    {
        Service.Bag.RemoveFromBag(DiceData);
        VisualHolder.SetActive(false);
    }

    void IColliderPressHandler.OnColliderDown() => _press.Begin();

    void IColliderPressHandler.OnColliderHold()
    {
        if (_canShowToolTip && _press.TakeHold())
        {
            // A plain die has nothing to describe; its name stands in, as in the bag, so the frame is never empty.
            var material = DiceData.DiceConfig;
            var description = material.Description(this);
            TooltipWindow
                .Open()
                .Setup(
                    description.Length == 0 ? material.DiceMaterialNameLocalized : description,
                    Node,
                    isUiSpace: false
                );
        }
    }

    void IColliderPressHandler.OnColliderUp()
    {
        _press.End();
        Service.UI.TryClose<TooltipWindow>();
    }
}

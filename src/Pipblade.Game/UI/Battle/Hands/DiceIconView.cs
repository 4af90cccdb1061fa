namespace Pipblade.Game.UI.Battle.Hands;

/// <summary>One small die in a row of the combinations list: an example at first, then a face that the player picked.</summary>
public sealed class DiceIconView : Component
{
    private Image _plate = null!;
    private Image _diceIconImage = null!;
    private FaceType _exampleFace;

    private CanvasGroup _fade = null!;

    public FaceType FaceType { get; private set; }

    /// <summary>Fades the die, plate and face together.</summary>
    public float Alpha
    {
        get => _fade.Alpha;
        set => _fade.Alpha = value;
    }

    public static DiceIconView Build(SceneObject parent, FaceType exampleFace)
    {
        var view = parent.Child<DiceIconView>("Die").Sized(48f);
        view._exampleFace = exampleFace;
        view._fade = view.Node.Add(new CanvasGroup());
        view._plate = view.Image("Battle/FacePlate").Stretch();
        view._diceIconImage = view.Image().At(0f, 1.5f).Sized(38f);
        view.Reset();
        return view;
    }

    public void Setup(FaceType face)
    {
        FaceType = face;
        _plate.Color = face == FaceType.None ? Theme.Ink.WithAlpha(0.45f) : Color.White;
        _diceIconImage.Picture = ConfigsData.FacesConfig.GetFaceData(face)?.Sprite;
        _diceIconImage.SetActive(face != FaceType.None);
    }

    public void Reset() => Setup(_exampleFace);
}

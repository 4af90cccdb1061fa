namespace Pipblade.Game.UI.Battle.Sword;

/// <summary>The icons of the dice effects that ride on the sword's tip until it has struck.</summary>
public sealed class SwordDiceEffectGroupView : Component
{
    private const float PopTime = 0.2f;

    private List<Image> _effectImages = [];
    private int _insertedCount;

    public static SwordDiceEffectGroupView Build(SceneObject parent)
    {
        var view = parent.Child<SwordDiceEffectGroupView>("DiceEffects");
        // The first icon goes to the second place, so that one is in the middle.
        view._effectImages = [Place(-24f, -52f), Place(0f, 0f), Place(-24f, 52f)];
        return view;

        Image Place(float x, float y) => view.Image().At(x, y).Sized(76f).Hidden();
    }

    public void InsertEffect(Picture sprite)
    {
        var image = _effectImages[++_insertedCount % _effectImages.Count];
        image.Picture = sprite;
        image.SetActive(true);
        image.Node.TweenScale(1f, PopTime).From(Vector3.Zero).Eased(Ease.OutBack);
    }

    public void ResetAll()
    {
        _insertedCount = 0;
        foreach (var image in _effectImages)
        {
            image.Node.KillTweens();
            image.SetActive(false);
        }
    }
}

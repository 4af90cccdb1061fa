namespace Pipblade.Game.UI.Battle.Hands;

/// <summary>The name of a combination that does not count in this battle.</summary>
public sealed class CombinationNameView : Component
{
    private Label _combinationNameText = null!;

    public static CombinationNameView Build(SceneObject parent)
    {
        var view = parent.Child<CombinationNameView>();
        view.AsRow(8f);
        view.Icon("Cross", 36f);
        view._combinationNameText = view.Label(TextStyle.Caption with { Size = Theme.SmallestText });
        return view;
    }

    public void Setup(CombinationType type) => _combinationNameText.Text = type.LocalizedName();
}

/*
 * Shows one stat as a row of icon, name and value. Build lays out the row with a provisional icon
 * and empty labels, and Init must follow to fill all three from the display data.
 */
namespace Pipblade.Game.UI.Collection.StatRows;

/// <summary>One stat of an upgrade: its icon, name and value.</summary>
public sealed class StatView : Component
{
    private Image _icon = null!;
    private Label _nameText = null!;
    private Label _valueText = null!;

    public static StatView Build(SceneObject parent)
    {
        var view = parent.Child<StatView>().Tall(52);
        view.AsRow(12);
        view._icon = view.Icon("Info", 48);
        view._nameText = view.Label(TextStyle.Caption);
        view._valueText = view.Label(TextStyle.Caption).Tinted(Tone.Green.Light);
        return view;
    }

    public void Init(StatDisplayData stat) =>
        (_icon.Picture, _nameText.Text, _valueText.Text) = (stat.Icon, stat.Name, stat.Value);
}

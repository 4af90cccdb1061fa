/*
 * Builds a row whose button steps through a list of options and reports the index of the one
 * reached. Create reads the options and the starting index once and passes them to Offer, which
 * fills the row; after that ChooseNext moves the index on each press. The saving variant shares
 * this path and adds a switch with its own callback.
 */
namespace Pipblade.Game.Debug.Elements;

/// <summary>A choice among a few options. Each press of its button takes the next.</summary>
public class DDMDropdown : DDMElement
{
    private KitButton _dropdown = null!;
    private List<string> _options = [];
    private Action<int>? _onChange;
    private int _index;

    public static void Create(
        DDMContext context,
        string label,
        Func<List<string>> options,
        Func<int> initialIndex,
        Action<int> onChange
    ) => Place(context, context.Config.DropdownPrefab, label).Offer(options(), initialIndex(), onChange);

    protected static T Build<T>()
        where T : DDMDropdown, new() =>
        BuildRow<T>()
            .With(element =>
                element._dropdown = element.Button(null, Tone.Panel, element.ChooseNext).Sized(300, RowHeight)
            );

    protected void Offer(List<string> options, int index, Action<int> onChange)
    {
        (_options, _index, _onChange) = (options, index, onChange);
        // An index outside the list, such as -1 for no choice yet, leaves the label blank instead
        // of throwing; the next press then goes from -1 to 0, the first option.
        _dropdown.Label.Text = options.ElementAtOrDefault(index) ?? "";
        // With no options the button must stay dead, since ChooseNext would divide by zero.
        _dropdown.Interactable = options.Count > 0;
    }

    [Template]
    private static DDMDropdown Build() => Build<DDMDropdown>();

    private void ChooseNext()
    {
        // Wraps round at the end: with 3 options, index 2 gives 3 % 3 = 0. A single option is
        // chosen again, and reported again, on each press.
        _index = (_index + 1) % _options.Count;
        _dropdown.Label.Text = _options[_index];
        _onChange?.Invoke(_index);
    }
}

/// <summary>A choice with a switch that says whether to keep it.</summary>
public sealed class DDMDropdownSave : DDMDropdown
{
    private Toggle _toggle = null!;

    public static void Create(
        DDMContext context,
        string label,
        Func<List<string>> options,
        Func<int> initialIndex,
        Action<int> onChange,
        bool initSave,
        Action<bool> onSave
    )
    {
        var element = Place(context, context.Config.DropdownSavePrefab, label);
        element.Offer(options(), initialIndex(), onChange);
        Bind(element._toggle, initSave, onSave);
    }

    [Template]
    private static DDMDropdownSave Build() =>
        Build<DDMDropdownSave>().With(element => element._toggle = element.Switch());
}

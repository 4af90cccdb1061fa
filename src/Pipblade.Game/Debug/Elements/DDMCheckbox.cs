/*
 * Builds tick-box rows for debug pages, one plain and one with a second switch beside the box.
 * Create copies the row from the config's template, sets the starting state and only then
 * subscribes the callback, so building a row never calls it. Neither row stores anything itself:
 * values leave through the callbacks.
 */
namespace Pipblade.Game.Debug.Elements;

/// <summary>A labelled tick box.</summary>
public sealed class DDMCheckbox : DDMElement
{
    private Toggle _toggle = null!;

    public static Toggle Create(DDMContext context, string label, bool initValue, Action<bool> onChange) =>
        Bind(Place(context, context.Config.CheckboxPrefab, label)._toggle, initValue, onChange);

    /// <summary>
    /// Reads the starting value once, here; the box does not follow the source afterwards.
    /// </summary>
    public static Toggle Create(DDMContext context, string label, Func<bool> initValue, Action<bool> onChange) =>
        Create(context, label, initValue(), onChange);

    [Template]
    private static DDMCheckbox Build() => BuildRow<DDMCheckbox>().With(element => element._toggle = element.Checkbox());
}

/// <summary>A tick box with a switch that says whether to keep its value.</summary>
public sealed class DDMCheckboxSave : DDMElement
{
    private Toggle _toggle = null!;
    private Toggle _toggleSave = null!;

    public static void Create(
        DDMContext context,
        string label,
        bool initValue,
        Action<bool> onChange,
        bool initSave,
        Action<bool> onSave
    )
    {
        var element = Place(context, context.Config.CheckboxSavePrefab, label);
        Bind(element._toggle, initValue, onChange);
        // The switch only reports through onSave; it does not hold back onChange, which runs on a
        // tick whether saving is on or off.
        Bind(element._toggleSave, initSave, onSave);
    }

    public static void Create(
        DDMContext context,
        string label,
        Func<bool> initValue,
        Action<bool> onChange,
        bool initSave,
        Action<bool> onSave
    ) => Create(context, label, initValue(), onChange, initSave, onSave);

    [Template]
    private static DDMCheckboxSave Build() =>
        BuildRow<DDMCheckboxSave>()
            .With(element => (element._toggle, element._toggleSave) = (element.Checkbox(), element.Switch()));
}

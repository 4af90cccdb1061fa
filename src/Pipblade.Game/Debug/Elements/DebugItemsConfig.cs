/*
 * Gathers the templates that the Create methods of the debug elements copy, reached through the
 * config in DDMContext or, for a page, passed directly. Each must be set when the record is built.
 */
namespace Pipblade.Game.Debug.Elements;

/// <summary>The templates that debug pages are put together from.</summary>
public sealed class DebugItemsConfig : ConfigRecord
{
    public required ITemplate<DDMMain> MainPrefab { get; init; }
    public required ITemplate<DDMPage> PagePrefab { get; init; }
    public required ITemplate<DDMSubmenu> SubmenuPrefab { get; init; }
    public required ITemplate<DDMLabel> LabelPrefab { get; init; }
    public required ITemplate<DDMCheckbox> CheckboxPrefab { get; init; }
    public required ITemplate<DDMInput> InputPrefab { get; init; }
    /// <summary>
    /// Has the same type as InputPrefab, so the compiler would not notice the two being swapped;
    /// DDMInput picks this one when singleLine is true.
    /// </summary>
    public required ITemplate<DDMInput> InputSingleLinePrefab { get; init; }
    public required ITemplate<DDMDropdown> DropdownPrefab { get; init; }
    public required ITemplate<DDMDropdownSave> DropdownSavePrefab { get; init; }
    public required ITemplate<DDMButton> ButtonPrefab { get; init; }
    public required ITemplate<DDMInputButton> InputButtonPrefab { get; init; }
    public required ITemplate<DDMCheckboxSave> CheckboxSavePrefab { get; init; }
    public required ITemplate<DDMSlider> SliderPrefab { get; init; }
}

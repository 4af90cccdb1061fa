/*
 * Describes the collections in one list, from which both gear windows build their tabs or benches.
 * For each entry a window calls BuildPage for the page and has Guard put the lock on the button
 * that opens it. A collection added to All therefore appears in both windows, given its texts and
 * pictures.
 */
namespace Pipblade.Game.UI.Collection.Gear;

/// <summary>How one collection appears in the gear windows, and what opens it.</summary>
public sealed record GearSection(
    GearTabType Type,
    string Icon,
    Tone Tone,
    ButtonName TutorialName,
    BaseLockerCondition? UnlockCondition,
    Func<SceneObject, GearTab> BuildPage
)
{
    /// <summary>
    /// The order here is the order of the tabs and benches. Dice comes first and has no condition,
    /// so the tab that GearWindow starts on is never a locked one.
    /// </summary>
    public static IReadOnlyList<GearSection> All { get; } =
    [
        new(GearTabType.Dice, "Dice", Tone.Red, ButtonName.DiceTabButton, null, DiceTabView.Build),
        new(
            GearTabType.Combo,
            "Combination",
            Tone.Blue,
            ButtonName.ComboSetsTabButton,
            new CombinationsUnlockedLockerCondition(),
            ComboSetsReskinnedView.Build
        ),
        new(
            GearTabType.Runes,
            "Rune",
            Tone.Violet,
            ButtonName.RunesTabButton,
            new RunesUnlockedLockerCondition(),
            RunesTabView.Build
        ),
        new(
            GearTabType.Table,
            "Table",
            Tone.Gold,
            ButtonName.TablesTabButton,
            new TableUpgradesUnlockedLockerCondition(),
            TableTabView.Build
        ),
        new(
            GearTabType.Charms,
            "Charm",
            Tone.Green,
            ButtonName.CharmsTabButton,
            new CharmsUnlockedLockerCondition(),
            CharmsTabView.Build
        ),
    ];

    /// <summary>
    /// The keys follow the enum member's name, as in Gear.Runes.Tab, so renaming a member changes
    /// which texts are looked up.
    /// </summary>
    public string TabKey => $"Gear.{Type}.Tab";
    public string TitleKey => $"Gear.{Type}.Title";
    public string BlurbKey => $"Gear.{Type}.Blurb";

    /// <summary>
    /// Only these two collections can be switched off by remote config. GearWindow leaves out a
    /// section that is off, while the timed window builds a bench for it all the same.
    /// </summary>
    public bool IsSwitchedOn =>
        Type switch
        {
            GearTabType.Table => TableUpgradesRemoteConfig.Config.TableUpgradesEnabled,
            GearTabType.Charms => FavouriteCharmsRemoteConfig.Config.IsEnabled,
            _ => true,
        };

    /// <summary>Keeps a button from opening the collection too early, and swaps the two looks meanwhile.</summary>
    public void Guard(Button button, Node lockedLook, Node unlockedLook)
    {
        // Done before the early return, so a section without a condition shows just its unlocked
        // look.
        lockedLook.SetActive(false);
        button.TutorialTarget(TutorialName);
        if (UnlockCondition is null)
            return;

        button.Node.Add(
            new OnEnableLocker
            {
                Conditions = [UnlockCondition],
                Actions =
                [
                    new DisableButtonLockerAction(button),
                    new EnableObjectLockerAction(lockedLook),
                    new DisableObjectLockerAction(unlockedLook),
                ],
            }
        );
        // Matters only to the timed window, since GearWindow never builds a section that is off.
        // Such a bench gets the lock but no tooltip.
        if (IsSwitchedOn)
            button.Node.Add<LockerOnHoldTooltipShower>();
    }
}

/*
 * Builds the tooltip's node tree and stores the pieces in the fields that SetUp later fills, so
 * Build must run first. The holder marks the point to explain, while bubble and tail are its
 * children and can shift separately.
 */
namespace Pipblade.Game.UI.Tooltips;

public sealed partial class DungeonStepToolTipWindow
{
    [Template]
    private static DungeonStepToolTipWindow Build()
    {
        var window = Composing.Root<DungeonStepToolTipWindow>().Stretch();
        var holder = window._tooltipHolder = window.Child("Holder");
        window._tail = holder.Image("Kit/BubbleTail").At(0f, TailHeight).Sized(64f, 44f);
        var bubble = holder.Bubble().Pin(Anchor.Bottom).Wide(600f).FitHeight();
        bubble.AsColumn(16f, padding: (36f, 30f));
        window._bubble = bubble.RectNode;
        window._headerText = bubble.Label(TextStyle.Name with { Size = 44f });
        window._descriptionText = bubble.Label(TextStyle.Body with { Size = 34f });

        var stats = bubble.Row(40f);
        // Kept as one node so that ShowPlace can hide all three figures together.
        window._statsGroup = stats.Node;
        window._hpText = stats.Label(TextStyle.Number);
        window._damageText = stats.Label(TextStyle.Number);
        window._essenceText = stats.Label(TextStyle.Number);

        // The divider lies inside this column, so it disappears with the ability when the room has
        // no boss with an ability title.
        var ability = bubble.Column(12f).Named("Ability").StretchX();
        window._abilityParent = ability.Node;
        ability.Divider();
        var title = ability.Row(12f);
        window._abilityImage = title.Image().Sized(72f);
        window._abilityNameText = title.Label(TextStyle.Name with { Color = Tone.Red.Light });
        window._abilityDescriptionText = ability.Label(TextStyle.Small);
        return window;
    }
}

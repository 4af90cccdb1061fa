namespace Pipblade.Game.UI.Battle.Abilities;

public sealed partial class BossAbilityView
{
    private const float BadgeSize = 92f;

    /// <summary>Adds the badge to an enemy's stats, which should be scaled so that their unit is about one of the screen's.</summary>
    public static BossAbilityView Build(SceneObject parent)
    {
        var view = parent.Child<BossAbilityView>("Ability").Sized(BadgeSize);
        var badge = view.Medallion(tone: Tone.Violet).Sized(BadgeSize);
        (view._infoButton, view._abilityIcon) = (badge.Node, badge.Icon);
        badge.Node.Add(new BoxCollider { Size = new Vector3(BadgeSize * 1.2f), IsTrigger = true });
        badge.Node.Add<ToggleBossAbilityViewButton>();

        // The bubble hangs below, for the top of the screen is taken by the player's own counters.
        view._tooltip = view.Child("Tooltip").At(Anchor.Bottom, 0f, -26f).Hidden();
        var bubble = view._tooltip.Bubble().Pin(Anchor.Top).Wide(560f).FitHeight();
        bubble.AsColumn(padding: (32f, 26f));
        view._bubble = bubble.RectNode;
        view._descriptionText = bubble.Label(TextStyle.Body with { Size = 34f });
        view._tooltip.Image("Kit/BubbleTail").At(0f, 6f).Sized(64f, 44f).Turned(180f);
        return view;
    }
}

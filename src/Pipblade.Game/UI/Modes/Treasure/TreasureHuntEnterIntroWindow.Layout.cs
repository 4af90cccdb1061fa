/*
 * Composes the treasure hunt's intro window and fills the fields that ShowFloor later writes the
 * floor, chest and rewards into. Both the enter button and the lock notice are built here, and
 * ShowFloor leaves one of the two active, by IsFloorOpen. The exit and enter buttons lead to the
 * click handlers in the class's other half.
 */
namespace Pipblade.Game.UI.Modes.Treasure;

public sealed partial class TreasureHuntEnterIntroWindow
{
    [Template]
    private static TreasureHuntEnterIntroWindow Build()
    {
        var window = Composing.Root<TreasureHuntEnterIntroWindow>().Stretch();
        window.Backdrop(Theme.Picture("Backdrops/Vault"));
        var popup = window.PopupColumn("Modes.TreasureHunt.Name", window.OnExitButtonClicked, spacing: 22f);
        window._floorText = popup.Label(TextStyle.Title);
        // The picture depends on the chest, so it starts without one and ShowFloor sets it.
        window._chestIcon = popup.Diorama("TreasureHunt", subject: null);
        window._chestNameText = popup.Label(TextStyle.Name with { Size = 48f });
        window._rewardsContainer = popup.Row(24f).RectNode;
        popup.Rule("Shop", "TreasureHunt.Rule.Shop");
        popup.Rule("Cross", "TreasureHunt.Rule.Ban");
        window._enterButton = popup.Button("Modes.Enter", Tone.Green, window.OnEnterButtonClicked).Sized(480f, 160f);

        // The left inset of 136 keeps the text clear of the lock icon placed at 76.
        var notice = popup.Well().StretchX().Tall(140f).Hidden();
        notice.Icon("Lock").At(Anchor.Left, 76f);
        window._finishNextRealmText = notice.Label(TextStyle.Name).Stretch(new Insets(Left: 136f, Right: 24f));
        window._finishNextRealmNotice = notice.Node;
        return window.With(new ScaleWithFadeWindowFader { Target = popup.Node });
    }
}

/*
 * Lays out the gold mine's entry popup: a diorama, three rules and three ways in, which are free,
 * by reward video or for gems. Build stores the three buttons in the window's fields and leaves
 * only the free one visible, so the others must be switched on later.
 */
namespace Pipblade.Game.UI.Modes.Mining;

public sealed partial class GoldMineEnterIntroWindow
{
    [Template]
    private static GoldMineEnterIntroWindow Build()
    {
        var window = Composing.Root<GoldMineEnterIntroWindow>().Stretch();
        var popup = window.PopupColumn("Modes.GoldMine.Name", window.Close, spacing: 22f);
        popup.Diorama("GoldMine", "Enemies/GoldMine");
        popup.Rule("Hand", "GoldMine.Rule.Hands");
        popup.Rule("Coins", "GoldMine.Rule.Steps");
        popup.Rule("Star", "GoldMine.Rule.Bingo");

        window._enterModeButton = popup
            .Button("GoldMine.EnterFree", Tone.Green, window.OnEnterButtonClicked)
            .Sized(520f, 160f);
        window._rewardVideoButton = popup
            .RewardVideoButton("Modes.Enter", RVPlacement.EnterGoldMine, window.ListenRVCompleted)
            .Sized(520f, 160f)
            .Hidden();
        // Gets neither a text key nor a press handler here, unlike the two above.
        window._enterForGemsButton = popup.ExchangeButton().Sized(520f, 160f).Hidden();
        return window.With(new ScaleWithFadeWindowFader { Target = popup.Node });
    }
}

/*
 * Builds a small bubble with a caption and a fixed row of image slots, then fills the slots once
 * on start from the immunities of the current classic game mode.
 */
namespace Pipblade.Game.UI.Battle.Hud;

/// <summary>Shows the dice whose effects do nothing to this enemy.</summary>
public sealed class ImmuneDiceInfoPanel : Component
{
    private const int Capacity = 3;

    private Image[] _imagesList = [];

    public static ImmuneDiceInfoPanel Build(SceneObject parent)
    {
        var panel = parent.Child<ImmuneDiceInfoPanel>("ImmuneDice").FitWidth().FitHeight();
        panel.AsColumn(6f, padding: (24f, 18f));
        panel.Bubble().OutOfLayout().Stretch();
        panel.Label("Battle.Immune", TextStyle.Caption with { Color = Tone.Red.Light });
        var row = panel.Row(4f);
        panel._imagesList = [.. Enumerable.Range(0, Capacity).Select(_ => row.Image().Sized(64f))];
        return panel;
    }

    protected override void OnStart()
    {
        // Another game mode, or no list, counts as no immunities, and the whole panel hides.
        var immune = Service.GameFlow.GetCurrentGameMode<ClassicGameMode>()?.ImmuneToDiceType ?? [];
        SetActive(immune.Count > 0);
        foreach (var (index, image) in _imagesList.Index())
        {
            // With 2 immune dice the third slot gets no picture and is hidden; past the capacity
            // of 3, further dice are not shown.
            image.Picture = immune.ElementAtOrDefault(index)?.DiceIcon;
            image.SetActive(index < immune.Count);
        }
    }
}

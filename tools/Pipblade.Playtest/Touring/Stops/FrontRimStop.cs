/*
 * Sets three dice by hand along the near edge of the tray, lets them settle and photographs them
 * twice, plain and then selected with the combination outline.
 */
namespace Pipblade.Playtest.Touring.Stops;

/// <summary>Dice that come to rest against the tray's front wall, as they lie and picked.</summary>
public sealed class FrontRimStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        var tray = game.Start().SetUpTray();
        // Half a die in from the felt's edge, plus 0.01, leaves an unturned die's face just clear
        // of that edge.
        var near = DiceTray.Felt.Min.Y + DiceVisual.Size / 2f + 0.01f;
        (float X, float Turn)[] places = [(-1.3f, 0f), (-0.2f, 45f), (0.9f, 20f)];
        // ToList at the end runs this query once; left lazy, Settle and the loop below would each
        // instantiate their own dice.
        var dice = places
            .Select(place =>
            {
                var die = ConfigsData.BoardConfig.DiceVisualPrefab.Instantiate(
                    new Vector3(place.X, DiceVisual.Size / 2f, near),
                    Quaternion.Euler(0f, place.Turn, 0f),
                    tray.Node
                );
                die.Setup(DiceData.Of(ConfigsData.BoardConfig.ClassicDiceConfig));
                return die;
            })
            .ToList();
        game.Settle(dice);
        tour.Shoot("Resting", after: 1f);

        foreach (var die in dice)
        {
            die.Select();
            die.UpdateOutline(containsInCombo: true);
        }

        tour.Shoot("Picked", after: 0.5f);
    }
}

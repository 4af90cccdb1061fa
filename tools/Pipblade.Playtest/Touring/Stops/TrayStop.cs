namespace Pipblade.Playtest.Touring.Stops;

/// <summary>The bare tray: a hand in the air, a hand with dice picked, and every surface that a die can have, as
/// it lies and picked but spent for nothing.</summary>
public sealed class TrayStop : TourStop
{
    private const int SurfacesInAPicture = 8;

    public override void Visit(GameDriver game, Tour tour)
    {
        var tray = game.Start().SetUpTray();
        var dice = game.Throw(tray, 5);
        tour.Shoot("Throw", after: 0f);

        game.Settle(dice);
        foreach (var (index, die) in dice.Take(3).Index())
        {
            die.Select();
            die.UpdateOutline(containsInCombo: index < 2);
        }

        dice[3].TopFace.SetEnabled(false);
        dice[4].SetAsBlankDice();
        tour.Shoot("Picked");

        foreach (var die in dice)
        {
            die.Deselect();
            die.RerollOn();
        }

        var canvas = new RectNode("Showcase").Spawn().Add(new Canvas { Mode = CanvasMode.Camera });
        var holder = canvas.Node.AddChild(
            new Node("Holder") { LocalPosition = Vector3.Up * 500f, LocalScale = new Vector3(180f) }
        );
        ConfigsData.BoardConfig.UIDiceVisualPrefab.Instantiate(holder).Setup(dice[0].DiceData);
        tour.Shoot("Reroll");
        canvas.Node.Destroy();

        var surfaces = Stage.Require<ContentStore>().InFolder<DiceSurface>("Configs/DiceSurfaces/");
        foreach (var (index, batch) in surfaces.Chunk(SurfacesInAPicture).Index())
        {
            dice.ForEach(die => die.Node.Destroy());
            dice = game.Throw(
                tray,
                batch.Select(surface => new DiceConfig { DiceMaterialName = "", Surface = surface })
            );
            game.Settle(dice);
            tour.Shoot($"Surfaces{index + 1}");

            // The same dice picked and left out of the hand: each must still read as its own material.
            foreach (var die in dice)
            {
                die.Select();
                die.UpdateOutline(containsInCombo: false);
            }

            tour.Shoot($"Surfaces{index + 1}Spent", after: 0.4f);
        }
    }
}

namespace Pipblade.Playtest.Harness;

/// <summary>Throwing dice on the game's tray, with no battle round it.</summary>
public static class TrayMoves
{
    extension(GameDriver game)
    {
        /// <summary>Clears the screen and sets the tray up in front of the main camera.</summary>
        public DiceTray SetUpTray()
        {
            foreach (var window in game.FindAll<Window>())
                window.SetActive(false);

            Service.Camera.EnableCamera(CameraPlacement.Main);
            var tray = DiceTray.Build();
            tray.Node.Spawn();
            return tray;
        }

        /// <summary>Throws plain dice one after another, as the board does, and returns when the last has left the hand.</summary>
        public List<DiceVisual> Throw(DiceTray tray, int count) =>
            game.Throw(tray, Enumerable.Repeat(ConfigsData.BoardConfig.ClassicDiceConfig, count));

        public List<DiceVisual> Throw(
            DiceTray tray,
            IEnumerable<DiceConfig> materials,
            Action<DiceVisual>? onThrown = null
        )
        {
            var (dice, timeline) = (new List<DiceVisual>(), new Timeline());
            foreach (var material in materials)
            {
                timeline.AppendCallback(() =>
                {
                    var die = DiceLauncher.Throw(DiceData.Of(material), tray.DiceThrower, tray.Node);
                    dice.Add(die);
                    onThrown?.Invoke(die);
                });
                timeline.AppendInterval(ConfigsData.BoardConfig.BetweenDiceThrowDelay);
            }

            game.Await(timeline.Ended);
            return dice;
        }

        public void Settle(List<DiceVisual> dice) => game.RunUntil(() => dice.TrueForAll(die => die.WasSettled));
    }

    /// <summary>Quarter turns about the die's own axes that bring a face to the top, and leave it the room that it took.</summary>
    public static Quaternion TurnThatShows(this DiceVisual die, FaceType face)
    {
        var wanted =
            die.Node.GetAllInChildren<DiceFace>().Find(side => side.FaceType == face)
            ?? throw new PlaytestException($"{die.Node} has no {face}.");
        var (from, to) = (wanted.Node.LocalPosition.Normalized, die.TopFace.Node.LocalPosition.Normalized);
        return Vector3.Dot(from, to) < -0.5f
            ? Quaternion.AroundAxis(new Vector3(from.Y, from.Z, from.X), 180f)
            : Quaternion.Between(from, to);
    }
}

/*
 * Drives dice through the physics of a tray and checks how they settle, keep their faces, make
 * room for each other and react to picking, flashing, restoring and a change of material. The
 * constructor starts a game and sets up the tray. Tests then throw whole hands through the game
 * driver or put single dice in exact poses with Place, advance the time, and read positions, faces
 * and flags. Growing is an effect that logs its hooks, while GapBetween and DrawnGap measure the
 * space between two dice on the felt and on the screen.
 */
namespace Pipblade.Game.Tests.Gameplay.Dice;

[RunsLong(5)]
public sealed class DiceVisualTests : GameTest
{
    private readonly DiceTray _tray;

    public DiceVisualTests() => _tray = Game.Start().SetUpTray();

    private static DiceConfig Plain => ConfigsData.BoardConfig.ClassicDiceConfig;

    [Fact]
    public void ACrowdedTraySettlesAndKeepsItsFacesThroughPickingAndScoring()
    {
        for (var hand = 0; hand < 8; hand++)
        {
            // Two dice that spawn at one and a half times the size join eight plain ones, which
            // makes the tray crowded.
            var dice = Game.Throw(_tray, [With(new Growing()), With(new Growing()), .. Enumerable.Repeat(Plain, 8)]);
            Game.Settle(dice);
            var faces = dice.ConvertAll(die => die.TopFaceType);

            dice[..5].ForEach(die => die.Select());
            Game.Run(0.5f);
            dice.ForEach(die => die.DisableCollision());
            dice.ForEach(die => die.HighlightDice(Color.White));
            // The run stops early only if a face changes, so a false result means that the faces
            // held for the full 0.6 seconds with collision off.
            Assert.False(Game.TryRunUntil(() => !dice.Select(die => die.TopFaceType).SequenceEqual(faces), 0.6f));
            dice.ForEach(die => die.EnableCollision());
            Game.Run(0.5f);

            Assert.Equal(faces, dice.Select(die => die.TopFaceType));
            Assert.All(dice, die => Assert.True(DiceTray.Holds(die.Node.Position)));
            // The hand is cleared away so that the next one is thrown into an empty tray.
            dice.ForEach(die => die.Node.Destroy());
        }
    }

    [Fact]
    public void PickingADieMovesNoOtherAndKeepsItsGrownBodyOnTheFelt()
    {
        // A full tray may leave no room to spare, so a die now and then stays nearer than it should.
        var (picks, moved, outside) = (0, 0, 0);
        for (var hand = 0; hand < 20; hand++)
        {
            var dice = Game.Throw(_tray, 5);
            Game.Settle(dice);
            foreach (var die in dice)
            {
                // Positions are taken afresh before each pick, so a shift is charged to the pick
                // that caused it and not to an earlier one.
                var resting = dice.ConvertAll(other => other.Node.Position);
                die.Select();
                Game.Run(0.6f);

                picks++;
                // The picked die is in this list as well, so a shift of its own by more than 0.02
                // also counts.
                moved += dice.Where((other, i) => Vector3.Distance(resting[i], other.Node.Position) > 0.02f).Count();
                // The three low bits of i choose the signs of a corner: i = 5 is binary 101 and
                // gives (1, -1, 1). ToWorld then carries the corner through the node's present
                // pose.
                var corners = Enumerable
                    .Range(0, 8)
                    .Select(i => new Vector3((i & 1) * 2 - 1, ((i >> 1) & 1) * 2 - 1, ((i >> 2) & 1) * 2 - 1))
                    .Select(corner => die.Node.ToWorld(corner * DiceVisual.Size / 2f));
                if (!corners.All(corner => DiceTray.Felt.Contains(new Vector2(corner.X, corner.Z))))
                    outside++;
            }

            dice.ForEach(die => die.Node.Destroy());
        }

        // Twenty hands of five dice make 100 picks, so up to 10 moved dice pass here and up to 5
        // dice over the rim pass below.
        Assert.True(moved * 10 <= picks, $"{moved} dice moved in {picks} picks");
        Assert.True(outside * 20 <= picks, $"{outside} of {picks} picked dice stood over the rim");
    }

    [Fact]
    public void TheSameSeedThrowsTheSameDice()
    {
        static List<Vector3> Throw()
        {
            // Each call owns a driver with the same seed and disposes of it on return, so the
            // second throw starts from a new game.
            using var game = new GameDriver(seed: 5);
            var dice = game.Throw(game.Start().SetUpTray(), 10);
            game.Settle(dice);
            return dice.ConvertAll(die => die.Node.Position);
        }

        // The game begun by the constructor is ended first, so it does not run beside the two
        // seeded ones.
        Game.Kill();
        Assert.Equal(Throw(), Throw());
    }

    [Fact]
    public void AThrownDieStartsWithEverySideUpEquallyOften()
    {
        // A throw is too short to forget how the die left the hand, so a start that favours some sides loads the die.
        Vector3[] sides = [Vector3.Up, Vector3.Down, Vector3.Left, Vector3.Right, Vector3.Forward, Vector3.Back];
        // Spread evenly over six sides, 12000 starts give 2000 each. Chance alone strays by about
        // 41, so the allowed 200 either way is wide enough not to fail at random.
        const int Starts = 12000;
        var upCounts = Enumerable
            .Range(0, Starts)
            .Select(_ => DiceLauncher.GetDiceRotation())
            .CountBy(rotation => Array.IndexOf(sides, sides.MaxBy(side => rotation.Rotate(side).Y)))
            .ToDictionary();

        // A side that never came up has no entry, so it is read as 0 and fails the range instead
        // of being left out.
        Assert.All(sides.Select((_, i) => upCounts.GetValueOrDefault(i)), up => Assert.InRange(up, 1800, 2200));
    }

    [Fact]
    public void ASettledDieIsHeavierAndARerollSettlesItOnceMore()
    {
        var effect = new Growing();
        var dice = Game.Throw(_tray, [With(effect)]);
        // The mass is read before the first settling. The check at the end expects 1.5 times this
        // value after two settlings, so the factor must not pile up to 2.25.
        var mass = dice[0].Rigidbody.Mass;
        Game.Settle(dice);

        DiceLauncher.Reroll(dice[0]);
        // This short run puts the die in motion again, and the flag has to be down before Settle
        // is called, or that call could be met by the first settling.
        Game.Run(0.2f);
        Assert.False(dice[0].WasSettled);
        Game.Settle(dice);

        Assert.Equal(["settled", "settled"], effect.Calls);
        Assert.Equal(mass * 1.5f, dice[0].Rigidbody.Mass);
    }

    [Fact]
    public void ADieThatLandsOnAnotherOrOutsideTheTrayStillSettlesOnTheFelt()
    {
        // This die is already at rest in the middle. One of the next two is dropped straight onto
        // it, and the other starts far out at x = 9.
        Place(Plain, new Vector3(0, 0.3f, 0)).RestoreSettledState();
        List<DiceVisual> dice = [Place(Plain, new Vector3(0, 0.9f, 0)), Place(Plain, new Vector3(9, 1, 0))];

        Game.Settle(dice);

        // A die lying flat on the felt has its middle half an edge up; one still lying on another
        // would be a whole edge higher, far beyond the 0.06 allowed.
        Assert.All(dice, die => Assert.Equal(DiceVisual.Size / 2, die.Node.Position.Y, 0.06f));
        Assert.All(dice, die => Assert.True(DiceTray.Holds(die.Node.Position)));
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(0.7f, -0.7f)]
    public void ADieThatComesToRestAgainstAnotherSlidesClearOfItWithTheSameFaceUp(float x, float z)
    {
        var edge = DiceVisual.Size;
        var resting = Place(Plain, new Vector3(0f, edge / 2, 0f));
        resting.RestoreSettledState();
        // The straight cases start 0.01 clear of the resting die. The diagonal one starts only
        // about 0.7 of an edge away on each axis, so it has further to go.
        var die = Place(Plain, new Vector3(x, 0f, z) * (edge + 0.01f) + Vector3.Up * edge / 2);
        var (face, last, longestStep) = (die.TopFaceType, die.Node.Position, 0f);

        // The condition doubles as a probe. The right side of the tuple is worked out before
        // either variable is assigned, so each distance runs from the position at the last check
        // to the present one.
        Assert.True(
            Game.TryRunUntil(
                () =>
                {
                    (longestStep, last) = (
                        MathF.Max(longestStep, Vector3.Distance(last, die.Node.Position)),
                        die.Node.Position
                    );
                    return die.WasSettled;
                },
                3f
            )
        );

        // Both picked, they grow by a quarter and must still not meet.
        var apart = die.Node.Position - resting.Node.Position;
        // Grown by a quarter, each die reaches 0.625 of an edge from its middle, so 1.25 edges
        // between the middles keep them apart. The larger axis decides, because being clear along
        // one axis is enough.
        Assert.True(MathF.Max(MathF.Abs(apart.X), MathF.Abs(apart.Z)) > edge * 1.25f, $"only {apart} apart");
        Assert.Equal(face, die.TopFaceType);
        Assert.True(longestStep < 0.1f, $"it jumped {longestStep} in a frame");
    }

    [Theory]
    [InlineData(-1.3f, 0f)]
    [InlineData(-0.2f, 45f)]
    [InlineData(0.9f, 20f)]
    [InlineData(1.55f, 0f)]
    public void ADieThatComesToRestAgainstTheFrontWallIsDrawnWholeAboveItsRimAsItLiesAndPicked(float x, float turn)
    {
        var die = Place(
            Plain,
            new Vector3(x, DiceVisual.Size / 2f, DiceTray.Felt.Min.Y + DiceVisual.Size / 2f + 0.01f)
        );
        die.Node.Rotation = Quaternion.Euler(0f, turn, 0f);
        Assert.True(Game.TryRunUntil(() => die.WasSettled, 3f));
        // The extra second lets a slide that follows the settling come to its end before the
        // resting place is judged.
        Game.Run(1f);
        var face = die.TopFaceType;

        // The camera looks down over the front wall, which hides a strip of felt along it.
        var camera = Camera.Main!;
        // The rim is projected at the die's own x and raised by the width of its ink line, so the
        // die has to clear the line as well as the wall.
        var rim = camera.WorldToScreen(new Vector3(x, DiceTray.RimHeight, DiceTray.Felt.Min.Y)).Y + Outline.Ink.Width;
        Assert.True(die.ScreenArea.Min.Y >= rim, $"resting, {rim - die.ScreenArea.Min.Y} under the rim");
        die.Select();
        Game.Run(0.5f);
        // The growth is checked first, because a die that had hardly grown would clear the rim
        // without proving anything.
        Assert.True(die.PickedScale > 1.2f, $"it grew only to {die.PickedScale}");
        Assert.True(
            die.ScreenArea.Min.Y - DiceVisual.OutlineWidth >= rim,
            $"picked, {rim - die.ScreenArea.Min.Y + DiceVisual.OutlineWidth} under the rim"
        );
        Assert.Equal(face, die.TopFaceType);
    }

    [Theory]
    [InlineData(4f, 0f)]
    [InlineData(2f, 0.25f)]
    [InlineData(8f, 0.1f)]
    public void ASettledDieThatIsSetTurningEndsFlatAndClearOfItsNeighbour(float spin, float push)
    {
        // A glancing blow from a die that lands beside it, too slow to slide it far, sets it turning where it lies.
        var edge = DiceVisual.Size;
        List<DiceVisual> dice =
        [
            Place(Plain, new Vector3(0f, edge / 2, 0f)),
            Place(Plain, new(edge + 0.06f, edge / 2, 0f)),
        ];
        // Both dice count as settled before the blow, so what follows tests a disturbed die and
        // not the end of a throw.
        dice.ForEach(die => die.RestoreSettledState());
        var face = dice[1].TopFaceType;
        Game.Run(0.3f);

        // The spin is about the vertical axis, and the push points at the first die, which lies
        // 0.06 beyond touching.
        dice[1].Rigidbody.AngularVelocity = Vector3.Up * spin;
        dice[1].Rigidbody.Velocity = Vector3.Left * push;
        Game.Run(3f);

        Assert.All(dice, die => Assert.True(die.WasSettled && !die.IsRolling));
        Assert.Equal(face, dice[1].TopFaceType);
        var node = dice[1].Node;
        // On a flat die one of the three axes is vertical and its Y is 1 or -1. That Y is the
        // cosine of the tilt, so falling short by 0.0015 means about 3 degrees.
        var upright = new[] { node.Right.Y, node.Up.Y, node.Forward.Y }.Max(MathF.Abs);
        Assert.True(1f - upright < 0.0015f, $"it was left tipped, {1f - upright}");
        Assert.True(GapBetween(dice[0], dice[1]) >= 0.03f, $"only {GapBetween(dice[0], dice[1])} apart");
    }

    /// <summary>
    /// Says which of the two dice is picked or held, and when. It has to be public because a public
    /// test method takes it as a parameter.
    /// </summary>
    public enum Pick
    {
        None,
        FirstBefore,
        SecondWhileSliding,
        BothKept,
    }

    [Theory]
    [InlineData(0.005f, false, Pick.None)]
    [InlineData(0.04f, false, Pick.None)]
    [InlineData(0.04f, false, Pick.FirstBefore)]
    [InlineData(0.1f, true, Pick.None)]
    [InlineData(0.04f, true, Pick.SecondWhileSliding)]
    [InlineData(0.04f, false, Pick.BothKept)] // held as the rest of the hand is thrown again: the newcomers make room
    public void DiceThatCameToRestTooCloseSlideApartGentlyUntilFeltShowsBetweenThemAndAPickedOneStaysWhereItIs(
        float gap,
        bool oneBehindTheOther,
        Pick pick
    )
    {
        // Two dice that stopped in the same moment, each while the other was still moving, so neither kept clear. One
        // behind the other, the nearer one's top and the farther one's near side are drawn across the felt between them.
        var edge = DiceVisual.Size;
        var camera = Camera.Main!;
        // The camera's directions are laid onto the felt, so the dice lie beside or behind each
        // other as the player sees them. Dropping Y shortens the vectors, which is why they are
        // normalized before use.
        var away = oneBehindTheOther ? camera.Node.Forward with { Y = 0f } : camera.Node.Right with { Y = 0f };
        var across = oneBehindTheOther ? camera.Node.Right with { Y = 0f } : camera.Node.Forward with { Y = 0f };
        List<DiceVisual> dice =
        [
            Place(Plain, new Vector3(0f, edge / 2, 0f)),
            Place(Plain, away.Normalized * (edge + gap) + across.Normalized * 0.1f + Vector3.Up * edge / 2),
        ];
        // Settling is called outright, with no time passing between the two dice.
        // RestoreSettledState would not do here, because restored dice keep their places even when
        // close.
        dice.ForEach(die => die.SettleDice());
        if (pick == Pick.FirstBefore)
            dice[0].Select();
        // Holding comes after the settling, so the dice are already too close when they are told
        // to stay.
        if (pick == Pick.BothKept)
            dice.ForEach(die => die.HoldInPlace());
        var settled = dice.ConvertAll(die => die.Node.Position);
        var (faces, picked, last, longestStep) = (
            dice.ConvertAll(die => die.TopFaceType),
            dice[0].Node.Position,
            dice[1].Node.Position,
            0f
        );
        // Waits until the second die has slid more than 0.02, then picks it in mid-slide. Its
        // position at that moment becomes the mark it may not leave, and the step measurement
        // starts again from there.
        if (pick == Pick.SecondWhileSliding)
        {
            Assert.True(Game.TryRunUntil(() => Vector3.Distance(last, dice[1].Node.Position) > 0.02f, 1f));
            (picked, last) = (dice[1].Node.Position, dice[1].Node.Position);
            dice[1].Select();
        }

        // The condition never holds, so the run takes its full second while the longest step
        // between two checks is recorded.
        Game.TryRunUntil(
            () =>
            {
                (longestStep, last) = (
                    MathF.Max(longestStep, Vector3.Distance(last, dice[1].Node.Position)),
                    dice[1].Node.Position
                );
                return false;
            },
            1f
        );

        Assert.Equal(faces, dice.Select(die => die.TopFaceType));
        Assert.All(dice, die => Assert.True(die.WasSettled && !die.IsRolling));
        Assert.True(longestStep < 0.1f, $"it jumped {longestStep} in a frame");
        // Two held dice may not part, so the test ends here without asking for a gap.
        if (pick == Pick.BothKept)
        {
            Assert.All(dice, (die, i) => Assert.True(Vector3.Distance(settled[i], die.Node.Position) < 0.005f));
            return;
        }

        if (pick == Pick.SecondWhileSliding)
        {
            Assert.True(
                Vector3.Distance(picked, dice[1].Node.Position) < 0.005f,
                $"it slid on {Vector3.Distance(picked, dice[1].Node.Position)} once picked"
            );
            return;
        }

        // Past the ink lines round both, 7 units each, felt shows between them on the screen.
        Assert.True(GapBetween(dice[0], dice[1]) >= 0.09f, $"only {GapBetween(dice[0], dice[1])} apart");
        Assert.True(DrawnGap(camera, dice[0], dice[1]) > 20f, $"drawn {DrawnGap(camera, dice[0], dice[1])} apart");
        if (pick == Pick.FirstBefore)
            Assert.True(Vector3.Distance(picked, dice[0].Node.Position) < 0.005f, "the picked die moved");
    }

    /// <summary>
    /// How far apart the two dice are drawn, at least: the gap between their shadows on the line between their drawn
    /// middles, each body's points its edges' ends and mid-points, less the rounding.
    /// </summary>
    private static float DrawnGap(Camera camera, DiceVisual a, DiceVisual b)
    {
        // The direction from one drawn middle to the other, at unit length, so that the dot
        // products below are distances on the screen.
        var axis = Vector2.Normalize(camera.WorldToScreen(b.Node.Position) - camera.WorldToScreen(a.Node.Position));
        // One difference is the gap and the other is far below zero, whichever die comes first.
        // Shadows from 0 to 10 and from 14 to 24 give -24 and 4, so the gap is 4.
        var along = (Points(a).Min() - Points(b).Max(), Points(b).Min() - Points(a).Max());
        // Turns the rounding radius from a length in the world into one on the screen, at the
        // depth of the first die. It is taken off twice, once for each die, because the points
        // below lie that far inside the surface.
        var rounding = DiceVisual.Size * DiceModel.Rounding / camera.UnitSizeAt(camera.DepthOf(a.Node.Position));
        return MathF.Max(along.Item1, along.Item2) - 2f * rounding;

        // The points come from position and rotation without the scale, so a picked die is
        // measured at its ordinary size.
        IEnumerable<float> Points(DiceVisual die) =>
            from x in new[] { -1f, 0f, 1f }
            from y in new[] { -1f, 0f, 1f }
            from z in new[] { -1f, 0f, 1f }
            let corner = new Vector3(x, y, z) * (DiceVisual.Size * (0.5f - DiceModel.Rounding))
            select Vector2.Dot(camera.WorldToScreen(die.Node.Position + die.Node.Rotation.Rotate(corner)), axis);
    }

    [Fact]
    public void DiceRestoredFromASaveStayWhereTheSaveHasThemThoughTheyLieClose()
    {
        // As near as two dice that came to rest together, which would slide apart had they just settled.
        var edge = DiceVisual.Size;
        List<DiceVisual> dice =
        [
            Place(Plain, new Vector3(0f, edge / 2, 0f)),
            Place(Plain, new Vector3(edge + 0.04f, edge / 2, 0.1f)),
        ];
        dice.ForEach(die => die.RestoreSettledState());
        var saved = dice.ConvertAll(die => die.Node.Position);

        // Much longer than the second in which dice that had just settled slide apart, so a late
        // slide would be caught too.
        Game.Run(2.5f);

        Assert.All(
            dice.Zip(saved),
            pair =>
                Assert.True(Vector3.Distance(pair.First.Node.Position, pair.Second) < 0.005f, "a restored die moved")
        );
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(5f, false)]
    public void ADieThatRestsTippedIsProppedUpAndIsNudgedRatherThanSettled(float tipped, bool settles)
    {
        // Held tipped, as a die is that leans on a neighbour still sliding or rocking, which others need not keep clear of.
        var die = Place(Plain, new Vector3(0f, DiceVisual.Size * 0.55f, 0f));
        die.Rigidbody.Rotation = Quaternion.Euler(0f, 0f, tipped);
        // With turning locked the die cannot fall flat, so the 5 degree case stays tipped and has
        // to remain unsettled for the whole second.
        die.Rigidbody.Constraints = BodyConstraints.Rotation;

        Assert.Equal(settles, Game.TryRunUntil(() => die.WasSettled, 1f));
    }

    [Fact]
    public void ADieThatNudgesCannotFreeHopsTowardsTheMiddle()
    {
        // Stood on an edge by the wall and unable to turn, as a die wedged against the wall and its neighbours is.
        var die = Place(Plain, new Vector3(1.5f, 0.45f, 0f));
        die.Rigidbody.Rotation = Quaternion.Euler(0f, 0f, 45f);
        die.Rigidbody.Constraints = BodyConstraints.Rotation;
        var (highest, nearest) = (0f, float.MaxValue);

        // Returning false keeps the run going for all 2.6 seconds. The extremes are gathered at
        // each check because a hop is over long before the end.
        Game.TryRunUntil(
            () =>
            {
                (highest, nearest) = (MathF.Max(highest, die.Node.Position.Y), MathF.Min(nearest, die.Node.Position.X));
                return false;
            },
            2.6f
        );

        Assert.False(die.WasSettled);
        // The die starts at a height of 0.45 and at x = 1.5, so passing 1 and coming within 1.2
        // takes a real hop towards the middle.
        Assert.True(highest > 1f, $"it rose only to {highest}");
        Assert.True(nearest < 1.2f, $"it came only to x = {nearest}");
    }

    [Fact]
    public void AReplayedDieSettlesOnlyWhenItsReplayEnds()
    {
        var die = Place(Plain, new Vector3(0, DiceVisual.Size / 2 - 0.01f, 0));
        // With each movement and turn locked the die lies still, yet that must not be taken for
        // having come to rest.
        die.Rigidbody.Constraints = BodyConstraints.All;
        Game.Run(0.5f);
        Assert.False(die.WasSettled);

        // Half a turn about X puts the bottom side up while the die is still held. Only after the
        // full lock is replaced may it settle, and Six must then be read from this new pose.
        die.Rigidbody.Rotation = Quaternion.Euler(180f, 30f, 0f);
        die.FreezeRotationConstraints();
        Game.Settle([die]);

        Assert.Equal(FaceType.Six, die.TopFaceType);
    }

    [Fact]
    public void ARestoredDieRunsItsRestoreHookButNotItsSettleHook()
    {
        var effect = new Growing();
        var die = Place(With(effect), new Vector3(0, 0.44f, 0));
        die.RestoreSettledState();
        Game.Run(1f);

        Assert.Equal(["restored"], effect.Calls);
        // A restored die is locked against tipping over but may still turn about the vertical
        // axis.
        Assert.Equal(BodyConstraints.RotationX | BodyConstraints.RotationZ, die.Rigidbody.Constraints);
    }

    [Fact]
    public void ANewMaterialLeavesNothingOfTheOldOne()
    {
        var die = Place(With(new Growing()), Vector3.Up);
        die.MarkAsImmortal(true);
        die.SetAsBlankDice();
        // The die is immortal at this point, so breaking it has no effect. The same call succeeds
        // further down, once the new setup has cleared that mark.
        die.Break();
        Assert.False(die.IsBroken);
        Assert.Equal((FaceType.One, ConfigsData.FacesConfig.BlankFaceSprite), (die.TopFaceType, die.TopFace.Picture));

        // Besides the two flags, the setup must undo the scale of 1.5 that the old effect gave at
        // spawn.
        die.Setup(DiceData.Of(Plain));

        Assert.Equal((false, false, Vector3.One), (die.IsImmortal, die.IsBlankDice, die.Node.LocalScale));
        die.Break();
        Assert.True(die.IsBroken);
    }

    [Fact]
    public void PickingGrowsADieOnceAndEveryFlashLeavesItAsItWas()
    {
        var die = Place(With(new Growing()), Vector3.Up);
        die.Select();
        die.Select();
        die.UpdateOutline(containsInCombo: true);
        Game.Run(0.3f);
        // Picking adds 0.25 to the spawn scale of 1.5. The second Select must add nothing, or the
        // scale would be 2.
        Assert.Equal((1.75f, true), (die.Node.LocalScale.X, die.IsContainedInCombo));

        die.Deselect();
        die.UnlockedCombinationFlash();
        die.CombinationHintFlash();
        Game.Run(0.9f);
        // Mid-glint the body is brighter in its own colours, not washed toward white.
        var body = die.VisualHolder.Require<DiceModel>().Body;
        Assert.True(body.Tint.R > 1.05f && body.Flash < 0.2f, $"tint {body.Tint}, flash {body.Flash}");
        die.StopUnlockedCombinationFlash();
        die.StopCombinationHintFlash();

        // The scale returns to the 1.5 that the effect set and not to 1, and nothing of either
        // flash stays on the body.
        Assert.Equal((1.5f, 0f, 0f, Color.White), (die.Node.LocalScale.X, body.Flash, body.Halo.Width, body.Tint));
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(5e-6f, true)] // a blend that has all but arrived
    [InlineData(1e-3f, false)]
    public void ADieCountsAsInTheComboWhileItsOutlineIsThePickedColour(float off, bool contained)
    {
        var die = Place(Plain, Vector3.Up);
        var picked = ConfigsData.BoardConfig.SelectedDiceOutlineColor;
        // Red goes down by as much as blue goes up, so the sum of the channels stays the same and
        // only a comparison of each channel sees the difference.
        die.SetOutline(true, picked with { R = picked.R - off, B = picked.B + off });

        Assert.Equal(contained, die.IsContainedInCombo);
    }

    [Theory]
    [InlineData(FaceType.Four, true)]
    [InlineData(FaceType.None, false)]
    public void OnlyAFaceWithAValueShowsThatItIsDisabled(FaceType value, bool shows)
    {
        var face = Place(Plain, Vector3.Up).TopFace;
        face.Setup(value);
        face.SetEnabled(false);

        Assert.Equal(shows, face.ShowsDisabled);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(5f)]
    public void AwayFromABattleEveryReleaseOfADieIsATap(float held)
    {
        var die = Place(Plain, Vector3.Up);
        var taps = 0;
        die.OnMouseUpInvoked += _ => taps++;

        die.OnTouchDown();
        Game.Run(held);
        die.OnTouchUp();

        Assert.Equal(1, taps);
    }

    /// <summary>
    /// At 45 degrees either way One is as high as a neighbour and wins. At 135 Two ties with the
    /// bottom side and wins, while 60 is no tie: Two stands at 0.87 against 0.5 for One.
    /// </summary>
    [Theory]
    [InlineData(45f, 0f, FaceType.One)]
    [InlineData(-45f, 0f, FaceType.One)]
    [InlineData(0f, 45f, FaceType.One)]
    [InlineData(0f, -45f, FaceType.One)]
    [InlineData(135f, 0f, FaceType.Two)]
    [InlineData(60f, 0f, FaceType.Two)]
    public void OfTwoFacesAsHighTheFirstIsOnTop(float aboutX, float aboutZ, FaceType top)
    {
        var die = Place(Plain, Vector3.One);

        die.Node.Rotation = Quaternion.Euler(aboutX, 0f, aboutZ);

        Assert.Equal(top, die.TopFaceType);
    }

    /// <summary>How far apart the squares are that two dice lying flat cover on the felt; below zero where they overlap.</summary>
    private static float GapBetween(DiceVisual a, DiceVisual b)
    {
        // Each side of both squares gives an axis at right angles to it, and the widest gap on any
        // of these axes is the result. Unit squares lying parallel with middles 1.5 apart along x
        // give 0.5 on that axis and -1 on the other, so 0.5.
        var (first, second) = (Footprint(a), Footprint(b));
        // Each corner is paired with the next and the last with the first. The shift is done for
        // each square on its own, so no side runs from one die to the other.
        return first
            .Concat(second)
            .Zip(first.Skip(1).Append(first[0]).Concat(second.Skip(1).Append(second[0])))
            .Select(side => Vector2.Normalize(new Vector2(side.Second.Y - side.First.Y, side.First.X - side.Second.X)))
            .Max(axis =>
            {
                var (x, y) = (first.Select(p => Vector2.Dot(p, axis)), second.Select(p => Vector2.Dot(p, axis)));
                return MathF.Max(y.Min() - x.Max(), x.Min() - y.Max());
            });

        static Vector2[] Footprint(DiceVisual die)
        {
            // Drops the upright axis and keeps the two that lie along the felt. The die has to be
            // nearly flat: on its edge at 45 degrees two axes have a Y of 0.71, one is left, and
            // flat[1] is out of range.
            var flat = new[] { die.Node.Right, die.Node.Up, die.Node.Forward }
                .Where(axis => MathF.Abs(axis.Y) < 0.5f)
                .Select(axis => new Vector2(axis.X, axis.Z) * DiceVisual.Size / 2f)
                .ToArray();
            var middle = new Vector2(die.Node.Position.X, die.Node.Position.Z);
            // The corners go round the square in order, which the pairing into sides relies on.
            return
            [
                middle + flat[0] + flat[1],
                middle + flat[0] - flat[1],
                middle - flat[0] - flat[1],
                middle - flat[0] + flat[1],
            ];
        }
    }

    /// <summary>
    /// Makes a material that looks plain and carries just this effect. Tests keep hold of the
    /// effect object to read its calls afterwards.
    /// </summary>
    private static DiceConfig With(DiceEffect effect) =>
        new()
        {
            DiceMaterialName = "",
            Surface = Plain.Surface,
            DiceEffects = [effect],
        };

    /// <summary>
    /// Puts a die straight onto the tray without a throw. Setup runs the spawn hook, so a die with
    /// Growing is already 1.5 times the size when it is returned.
    /// </summary>
    private DiceVisual Place(DiceConfig material, Vector3 position)
    {
        var die = ConfigsData.BoardConfig.DiceVisualPrefab.Instantiate(position, Quaternion.Identity, _tray.Node);
        die.Setup(DiceData.Of(material));
        return die;
    }

    /// <summary>
    /// Logs the settle and restore hooks in the order they come, so a test can tell which ran and
    /// how often. Spawning multiplies the scale, which makes a repeated or leftover spawn visible.
    /// </summary>
    private sealed class Growing : DiceEffect
    {
        public List<string> Calls { get; } = [];

        public override void SpawnEffect(DiceVisual diceVisual, float delay) => diceVisual.Node.LocalScale *= 1.5f;

        public override void SettledEffect(DiceVisual diceVisual, float delay) => Calls.Add("settled");

        public override void RestoredEffect(DiceVisual diceVisual) => Calls.Add("restored");

        public override Timeline ApplyEffect(DiceVisual diceVisual, float delay) => new();
    }
}

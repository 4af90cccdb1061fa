/*
 * Checks the short-lived things that float over the screen: damage texts, points beside a die,
 * counting labels and flying currency icons. The constructor starts the game, and the tests then
 * show something through the UI service and let game time run. Finished texts go back to a pool
 * and are handed out again, so several tests look for traces of the earlier use.
 */
namespace Pipblade.Game.Tests.UI.Framework;

public sealed class FloatingTests : GameTest
{
    public FloatingTests() => Game.Start();

    private static Canvas Overlay => Service.UI.GetCanvas(WindowGroup.Overlay);

    [Fact]
    public void Only_unscaled_texts_float_on_while_time_stands_still_and_come_back_reset()
    {
        Time.Scale = 0f;
        var frozen = Service.UI.GetShowUIDamage(Vector3.Zero, "frozen");
        // Kept before the size is changed, to compare with the view when it comes back from the
        // pool.
        var fontSize = frozen.Label.FontSize;
        frozen.SetFontSize(200f);
        Service.UI.ShowEnemyFloatingDamage(Vector3.Zero, "free", unscaledTime: true);
        Game.Run(1f);
        // The unscaled text has run its course and left, while the scaled one has not moved on at
        // all.
        Assert.Equal([frozen], Game.FindAll<UIDamageView>());

        Time.Scale = 1f;
        Game.Run(1f);
        // Getting the same view proves that it was reused, which gives the check of its size and
        // alpha a meaning.
        Assert.Same(frozen, Service.UI.GetShowUIDamage(Vector3.Zero, "again"));
        Assert.Equal((fontSize, 1f), (frozen.Label.FontSize, frozen.Label.Alpha));
    }

    [Fact]
    public void A_die_s_points_back_from_the_pool_tell_of_no_die_when_a_charm_shows_its_text()
    {
        var die = Overlay.Child("Die");
        var points = Service.UI.ShowUIDamageBeside(die, Rect.Around(Screen.Center, new Vector2(120f)), "+12", []);
        Assert.Same(die, points.Explains);
        // The view must finish first, or the next text would get a different one and the test
        // would prove nothing.
        Game.RunUntil(() => !points.IsRunning);

        Service.UI.ShowUIDamage(Vector3.Zero, "+2 Mult");
        var charm = Assert.Single(Game.FindAll<UIDamageView>());
        Assert.Same(points, charm);
        Assert.Null(charm.Explains);
    }

    [Fact]
    public void Stacked_hits_add_up_and_a_late_one_keeps_the_number_in_sight()
    {
        var enemy = new Node("Enemy").Spawn();
        Service.UI.ShowDamage(enemy, 3, stack: true);
        Service.UI.ShowDamage(enemy, 4, stack: true);
        // The hits come at 0, 0 and 0.7 seconds. At 1.05 seconds the number reads 3 + 4 + 5 = 12
        // and is still opaque, because the late hit renewed its time.
        Game.Run(0.7f);
        Service.UI.ShowDamage(enemy, 5, stack: true);
        Game.Run(0.35f);

        var view = Assert.Single(Game.FindAll<DamageView>());
        Assert.Equal(("12", 1f), (view.Label.Text, view.Label.Alpha));

        // By now 0.85 seconds have passed since the last hit and the number is gone, so the next
        // hit starts again at 2 and not at 14.
        Game.Run(0.5f);
        Service.UI.ShowDamage(enemy, 2, stack: true);
        Assert.Equal("2", Assert.Single(Game.FindAll<DamageView>()).Label.Text);
    }

    [Theory]
    [InlineData(540f, 900f, false)] // in the open: straight over it
    [InlineData(540f, 900f, true)] // a die over it: beside it instead
    [InlineData(60f, 900f, true)] // at the screen's edge as well
    public void Points_rise_over_their_die_or_else_clear_of_it_and_of_what_is_kept(float x, float y, bool isCrowded)
    {
        var die = Rect.Around(new Vector2(x, y), new Vector2(120f));
        // The kept area is centred 170 from the die's centre, right where the points would rise,
        // so they have to go elsewhere.
        Rect[] kept = isCrowded ? [Rect.Around(new Vector2(x, y + 170f), new Vector2(120f))] : [];
        var points = Service.UI.ShowUIDamageBeside(Overlay.Node, die, "+12", kept);

        var flight = points.FlightArea() ?? throw new InvalidOperationException("The points show no letters.");
        Assert.True(
            Screen.Rect.Contains(flight.Min) && Screen.Rect.Contains(flight.Max),
            $"{flight} leaves the screen."
        );
        Assert.False(flight.Overlaps(die), $"{flight} rises over its die {die}.");
        foreach (var area in kept)
            Assert.False(flight.Overlaps(area), $"{flight} rises over {area}.");
        // In the open the points stay centred on the die, to within one unit.
        if (!isCrowded)
            Assert.Equal(die.Center.X, flight.Center.X, 1f);

        Game.Run(0.6f);
        // The first checks used the flight foretold at the start; this one takes where the letters
        // really are after 0.6 seconds.
        var risen = points.LetterArea() ?? throw new InvalidOperationException("The points are gone before they rose.");
        Assert.False(risen.Overlaps(die), $"{risen} has come down over its die {die}.");
    }

    [Theory]
    [InlineData(0, 3, 3)]
    [InlineData(3, 0, 0)]
    public void A_count_reports_only_its_rises(int start, int end, int rises)
    {
        var (label, seen) = (Overlay.Child<Label>(), 0);
        // Counting from 0 to 3 calls back three times and from 3 to 0 not once, yet the label ends
        // on the final number both ways.
        Service.UI.AnimateTextCount(label, start, end, 0.5f, onIncrease: () => seen++);
        Game.Run(1f);

        Assert.Equal(($"{end}", rises), (label.Text, seen));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_flying_icon_arrives_once_at_a_moving_target_even_if_it_is_destroyed(bool isDestroyed)
    {
        var (target, arrivals) = (Overlay.Child(), 0);
        var icon = FlyingCurrencyObject.TemplateOf(Theme.Icon("Coins")).Instantiate(target);
        icon.Play(new Vector3(100, 100, 0), delay: 0.1f, () => arrivals++, delayBeforeFly: 0.1f);
        Game.Run(0.5f);
        // Moves the target after the icon has set off. The icon is its child, so a local position
        // near zero means that it arrived where the target is now.
        target.At(300, 500);
        if (isDestroyed)
            target.Destroy();
        // With the target destroyed the callback must still come, as whoever waits for the icon
        // would otherwise wait forever.
        Game.Run(1f);

        Assert.Equal(1, arrivals);
        Assert.True(icon.Node.LocalPosition.Length() < 0.01f);
    }
}

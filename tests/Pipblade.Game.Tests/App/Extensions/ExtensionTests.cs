/*
 * Checks small helpers for text, numbers, lists, deep copies, asset links and preferences. Most
 * tests compare a helper's result with a literal; the last ones also look at object identity and
 * at what has been stored.
 */
namespace Pipblade.Game.Tests.App.Extensions;

public sealed class ExtensionTests : ServiceTest
{
    /// <summary>
    /// The short form shows the two largest units, zeros included; the full form leaves out zero
    /// units and counts hours past a day. 86405 seconds are 24 hours and 5 seconds, so they read
    /// "1d 0h" and "24 h 5 sec". The space after "1 min " is part of the result.
    /// </summary>
    [Theory]
    [InlineData(-1, "", "")]
    [InlineData(0, "0s", "")]
    [InlineData(60, "1m 0s", "1 min ")]
    [InlineData(3661, "1h 1m", "1 h 1 min 1 sec")]
    [InlineData(86405, "1d 0h", "24 h 5 sec")]
    public void Countdowns_are_written_short_and_in_full(int seconds, string brief, string full) =>
        Assert.Equal((brief, full), (seconds.FormatOpeningTime(), seconds.FormatReadyToOpenTime()));

    /// <summary>
    /// A step of 1 brings the last letter to the front. Steps wrap at the length: 5 acts as 1 on
    /// four letters, and -4 changes nothing.
    /// </summary>
    [Theory]
    [InlineData(1, "dabc")]
    [InlineData(-1, "bcda")]
    [InlineData(5, "dabc")]
    [InlineData(-4, "abcd")]
    public void Shift_rotates_to_the_right(int direction, string expected) =>
        Assert.Equal(expected, string.Concat("abcd".ToList().Shift(direction)));

    /// <summary>
    /// 12.5 and 37.5 are exact in binary, so both are true ties and go to the even neighbours 12
    /// and 38.
    /// </summary>
    [Fact]
    public void Percentages_round_half_to_even() =>
        Assert.Equal(("12%", 38), (0.125f.ToIntPercentString(), 0.375f.ToIntPercent()));

    /// <summary>
    /// Despite the helper's name, the range 2 to 5 yields only 2, 3 and 4 over 200 draws.
    /// </summary>
    [Fact]
    public void A_whole_number_range_never_gives_its_upper_bound() =>
        Assert.Equal(
            [2, 3, 4],
            Enumerable.Range(0, 200).Select(_ => new Int2(2, 5).FromRangeBothInclusive()).Distinct().Order()
        );

    /// <summary>
    /// The difference is next minus current, so 0.5 to 0.25 reads -0.25. Equal values keep the
    /// colour tag but put nothing inside it. The patterns accept any eight-character colour.
    /// </summary>
    [Theory]
    [InlineData(2f, 5f, @"^2<color=#\w{8}>\(\+3\)")]
    [InlineData(0.5f, 0.25f, @"^0\.5<color=#\w{8}>\(-0\.25\)")]
    [InlineData(2f, 2f, @"^2<color=#\w{8}></color>$")]
    public void An_upgrade_shows_its_signed_difference(float current, float next, string pattern) =>
        Assert.Matches(pattern, TextExtensions.GetUpgradeDifferenceString(current, next, "({0}{1})"));

    [Fact]
    public void Rich_text_tags_carry_colours_as_upper_case_rgba()
    {
        // 0.5 of 255 is 127.5 and becomes 80 in hex; 0.2 is 51 and becomes 33.
        var (orange, black) = (new Color(1f, 0.5f, 0f, 1f), new Color(0f, 0f, 0f, 0.2f));
        Assert.Equal(
            [
                "<color=#FF8000FF>x</color>",
                "<size=50%>x</size>",
                "<outline=0.2 #FF8000FF #00000033>x</outline>",
                "<shadow=1.5,-2 #00000033>x</shadow>",
                "<sprite name=Coin>x</sprite>",
                "<size=1.5>x</size>",
            ],
            [
                "x".WrapInColor(orange),
                "x".WrapInSizePercent(50),
                "x".WrapInOutline(orange, 0.2f, black),
                "x".WrapInShadow(black, new Vector2(1.5f, -2f)),
                "x".WrapInSprite("Coin"),
                "x".WrapIntoSize(1.5f),
            ]
        );
    }

    [Fact]
    public void A_deep_copy_shares_scene_objects_and_content_and_copies_the_rest()
    {
        var picture = new Picture("Coin", """<svg viewBox="0 0 8 8"/>""");
        var source = new Loadout { Counts = [1], Shelf = new Shelf(picture, new Material(), new Node("Shared")) };
        var copy = source.DeepCopy(onlyPublic: false)!;
        // Clearing the source after the copy shows that the two do not share a list.
        source.Counts.Clear();

        Assert.Equal([1], copy.Counts);
        // Records compare by value, so only a reference check can tell a copied shelf from a
        // shared one.
        Assert.NotSame(source.Shelf, copy.Shelf);
        Assert.Same(picture, copy.Shelf!.Picture);
        Assert.Same(source.Shelf.Coat, copy.Shelf.Coat);
        Assert.Same(source.Shelf.Holder, copy.Shelf.Holder);
    }

    [Fact]
    public void An_asset_link_loads_only_from_the_resources_folder()
    {
        // The load path is what follows the Resources folder, without the extension.
        var link = new TextureLink("Assets/_Client/Resources/Particles/Coin.svg");
        Assert.Equal(("Coin", "Particles/Coin"), (link.GetName(), link.Load()?.Name));
        Assert.Null(new TextureLink("Assets/Particles/Coin.svg").Load());
    }

    [Fact]
    public void A_preference_is_written_only_when_it_changes()
    {
        // The initialiser assigns the default value, which must not create a stored entry.
        var hint = new PreferenceBool("Hint", true) { Value = true };
        Assert.False(Stage.Require<Preferences>().Has("Hint"));

        hint.Value = false;
        // A second object with a default of true can only read false from the store.
        Assert.False(new PreferenceBool("Hint", true).Value);
    }

    private sealed class Loadout
    {
        public List<int> Counts { get; init; } = [];
        public Shelf? Shelf { get; init; }
    }

    // A deep copy makes each object through its parameterless constructor.
    private sealed record Shelf(Picture? Picture, Material? Coat, Node? Holder)
    {
        public Shelf()
            : this(null, null, null) { }
    }
}

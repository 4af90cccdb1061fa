/*
 * Composes squares, clips, a die and labels under one overlay layer and checks how their quads are
 * gathered into batches. The joining test turns a short text into nodes, composes them once and
 * has the batches read back into text. Squares are recognised only by their first corner, so no
 * two in a case may share one. Rasters and composer work on one draw list and its texture cache.
 */
using Pipblade.Engine.UI.Composition;

namespace Pipblade.Engine.Tests.Graphics;

public sealed class JoinedRunsTests : StageTest
{
    private readonly DrawList _list = new(new TextureCache());
    private readonly Dictionary<char, Raster> _pages = [];
    private readonly RectNode _screen;

    public JoinedRunsTests()
    {
        _screen = (RectNode)new RectNode("Screen").Spawn();
        _screen.Add(new Layer());
    }

    /// <summary>
    /// Each draw is a page's letter and a square's corner and side in screen units, or <c>M</c> for a die between;
    /// what is drawn is each batch's page and its squares by their place in the order of drawing, or <c>M</c>.
    /// </summary>
    [Theory]
    [InlineData("rows on two pages", "A 0 0 100, B 200 0 100, A 0 300 100, B 200 300 100", "A 0 2 | B 1 3")]
    [InlineData(
        "every row's parts keep their order",
        "A 0 0 90, B 100 0 90, A 0 200 90, B 100 200 90, A 0 400 90",
        "A 0 2 4 | B 1 3"
    )]
    [InlineData("a square over the one between", "A 0 0 100, B 50 50 100, A 120 120 100", "A 0 | B 1 | A 2")]
    [InlineData(
        "another page's square over it, though not next to it",
        "A 0 0 100, B 300 0 100, C 600 600 100, A 650 650 100",
        "A 0 | B 1 | C 2 | A 3"
    )]
    [InlineData("a pixel apart", "A 0 0 100, B 101 0 100, A 202 0 100", "A 0 | B 1 | A 2")]
    [InlineData("a die between", "A 0 0 100, M, A 0 300 100", "A 0 | M | A 2")]
    [InlineData("clipped apart", "A 0 0 100, B 200 0 100, a 0 300 100", "A 0 | B 1 | A 2")]
    public void Runs_on_one_page_join_where_nothing_drawn_between_them_meets_them(
        string why,
        string draws,
        string batches
    )
    {
        var squares = new List<(char Page, Vector2 Corner)>();
        foreach (var draw in draws.Split(", "))
        {
            if (draw == "M")
            {
                // A NaN corner is near nothing, so a die keeps its place in the numbering but is
                // never taken for a square.
                squares.Add(('M', new Vector2(float.NaN)));
                // The die stands about (800, 1500), far from the squares at (0, 0) and (0, 300),
                // so it is the mesh itself, and not an overlap, that splits the run.
                new Node("Die") { LocalPosition = new Vector3(800, 1500, 0), LocalScale = new Vector3(100) }
                    .Spawn(_screen)
                    .Add(new MeshRenderer { Mesh = Mesh.RoundedBox(Vector3.One, 0.1f) });
                continue;
            }

            var (page, at) = (draw[0], draw[2..].Split(' ').Select(float.Parse).ToArray());
            var square = new Rect(at[0], at[1], at[2], at[2]);
            squares.Add((char.ToUpperInvariant(page), square.Min));
            var node = new RectNode("Square").Spawn(_screen);
            // A small letter is its page's square, clipped to the lower half of the screen.
            if (char.IsLower(page))
                node.Add(new Clip(new Rect(0, 0, Screen.Width, Screen.Height / 2)));
            node.Add(new Square(PageOf(char.ToUpperInvariant(page)), square));
        }

        new SceneComposer(_list).Compose(1f);

        Assert.Equal(batches, Describe(squares));
        // Six vertices for each square, so none may be lost or drawn twice when runs join; the die
        // adds none here.
        Assert.Equal(squares.Count(square => square.Page != 'M') * 6, _list.Vertices.Length);
        _ = why;
    }

    /// <summary>
    /// The letters a and b have their place before the pictures come, while x, y and z are first
    /// asked for after. Both labels must still make one batch, which fails if the new letters go to
    /// another texture.
    /// </summary>
    [Fact]
    public void A_word_shown_after_pages_of_pictures_were_filled_keeps_its_letters_on_one_page()
    {
        var first = _screen.Child<Label>().With(label => label.Text = "ab");
        first.Sized(400, 100);
        new SceneComposer(_list).Compose(1f);
        // Enough pictures to fill a page and start another.
        for (var i = 0; i < 30; i++)
            _list.Textures.Paint(400, 400, static _ => { });
        var word = _screen.Child<Label>().With(label => label.Text = "abxyz");
        word.Sized(400, 100);
        word.RectNode.AnchoredPosition = new Vector2(0, 500);

        new SceneComposer(_list).Compose(1f);

        Assert.Single(_list.Batches.ToArray());
    }

    /// <summary>
    /// Painted once for each letter and kept, so a letter's squares share a texture. The expected
    /// batches also need different letters to be on different textures.
    /// </summary>
    private Raster PageOf(char page)
    {
        if (!_pages.TryGetValue(page, out var raster))
            _pages[page] = raster = _list.Textures.Paint(4, 4, static _ => { }, repeats: true);
        return raster;
    }

    private string Describe(List<(char Page, Vector2 Corner)> squares)
    {
        var parts = new List<string>();
        foreach (var batch in _list.Batches)
        {
            if (batch.MeshIndex is not null)
            {
                parts.Add("M");
                continue;
            }

            var drawn = new List<int>();
            for (var vertex = batch.FirstVertex; vertex < batch.FirstVertex + batch.VertexCount; vertex += 6)
            {
                var clip = _list.Vertices[vertex].Position;
                // Dividing by W gives -1 to 1 on each axis; adding one and multiplying by half the
                // screen turns -1 into 0 and 0 into the centre.
                var at = (new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) * Screen.Center;
                drawn.Add(squares.FindIndex(square => Vector2.Distance(square.Corner, at) < 0.5f));
            }

            // A square that is not found counts as -1, which shows in the text, or makes this
            // lookup throw when it comes first in its batch.
            parts.Add($"{squares[drawn[0]].Page} {string.Join(' ', drawn)}");
        }

        return string.Join(" | ", parts);
    }

    private sealed class Square(Raster raster, Rect area) : Renderer
    {
        public override void Draw(DrawList list) => list.DrawQuad(raster, area, Rect.Unit, Color.White);
    }

    private sealed class Layer : Component, IDrawLayer
    {
        public bool StartsLayer => true;
        public int SortingOrder => 0;
        public bool IsOverlay => true;
    }

    private sealed class Clip(Rect area) : Component, IDrawClip
    {
        public Rect ClipRect => area;
    }
}

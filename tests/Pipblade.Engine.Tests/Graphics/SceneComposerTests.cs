/*
 * Composes small scenes and reads back what reached the draw list: the order of drawing, mesh
 * depths, tints, clips, screen positions and the cost of a repeated frame. Most tests spawn nodes
 * through a helper that hangs a recording renderer on them, compose, then compare the recorded
 * names or the vertices. The constructor's camera is part of each scene, and the names gather over
 * all the frames of a test. Small components at the end stand for canvases, fading groups and
 * clips.
 */
namespace Pipblade.Engine.Tests.Graphics;

public sealed class SceneComposerTests : StageTest
{
    private static readonly Mesh Cube = Mesh.RoundedBox(Vector3.One, 0.1f);

    private readonly DrawList _list = new(new TextureCache());
    private readonly List<string> _drawn = [];
    private readonly Camera _camera;

    /// <summary>
    /// The camera stands at z -10 and looks along +z, so a greater z is farther away and, at equal
    /// order, is drawn earlier.
    /// </summary>
    public SceneComposerTests() =>
        _camera = new Node("Camera") { LocalPosition = new Vector3(0, 0, -10) }
            .Spawn()
            .Add<Camera>();

    [Fact]
    public void The_world_goes_by_order_and_depth_then_canvases_by_sorting_order_and_hierarchy()
    {
        // Being an overlay outweighs the sorting order: with -5 it still comes after the canvases
        // of order 1 and 2.
        Marked(new RectNode("overlay"), null).Add(new Layer(-5, isOverlay: true));
        var canvas = Marked(new RectNode("canvas"), null, order: 9);
        canvas.Add(new Layer(1));
        Marked(new RectNode("raised"), canvas).Add(new Layer(2));
        // Within a canvas neither z nor the renderer's order counts: "first" has order 5 and stays
        // before "second", as in the hierarchy. Only a layer of its own moves "raised" to the end
        // of the canvas.
        Marked(new RectNode("first"), canvas, z: -1, order: 5);
        Marked(new RectNode("second"), canvas, z: 1);
        Marked(new RectNode("off"), canvas).SetActive(false);
        Marked(new Node("near"), null, z: -1);
        var bar = Marked(new RectNode("bar"), null);
        // At z 3 the fill is farther than "far", yet it is drawn straight after its parent: a rect
        // tree in the world is sorted as one, by its root.
        Marked(new RectNode("fill"), bar, z: 3);
        Marked(new Node("far"), null, z: 1);
        Marked(new Node("backdrop"), null, z: -2, order: -1);

        Compose();

        Assert.Equal(
            ["backdrop", "far", "bar", "fill", "near", "canvas", "first", "second", "raised", "overlay"],
            _drawn
        );
    }

    [Fact]
    public void A_die_in_a_card_is_clipped_faded_and_nearer_than_all_before_it()
    {
        // This die in the world is drawn first, so it must have the greatest depth of the three.
        new Node("World").Spawn().Add(new MeshRenderer { Mesh = Cube });
        var canvas = new RectNode("Canvas").Spawn();
        canvas.Add(new Layer(0, isOverlay: true));
        canvas.Add(new Pane(0.5f, new Rect(0, 0, 600, 600)));
        var card = canvas.AddChild(new RectNode("Card") { AnchoredPosition = new Vector2(500) });
        card.Add(new Pane(0.5f, new Rect(-200, -200, 400, 400)));
        // The second die stands farther back than the first but must still come out nearer,
        // because it is drawn later. The third, at x 500 + 400 = 900, lies outside the clip that
        // ends at 600, so only three meshes remain with the world's.
        foreach (var position in new Vector3[] { new(0, 0, -300), new(0, 0, 300), new(400, 0, 0) })
            card.AddChild(new Node("Die") { LocalPosition = position, LocalScale = new Vector3(100) })
                .Add(new MeshRenderer { Mesh = Cube });

        Compose();

        // With row vectors the matrix's fourth row is where the mesh's origin lands, so M43 / M44
        // is the depth of its centre.
        var depths = _list.Meshes.ToArray().Select(mesh => mesh.ToClip.M43 / mesh.ToClip.M44).ToList();
        Assert.Equal(3, depths.Count);
        Assert.True(depths[0] > depths[1] && depths[1] > depths[2]);
        // Nested groups multiply: 0.5 * 0.5 = 0.25.
        Assert.Equal(0.25f, _list.Meshes[2].Brush.Tint.A);
        // The card's clip runs from 500 - 200 = 300 to 700 and the canvas's from 0 to 600; what
        // they share is 300 to 600.
        Assert.Equal(0f, Vector2.Distance(new Vector2(300), _list.Batches[2].Clip.Min), 0.01f);
        Assert.Equal(0f, Vector2.Distance(new Vector2(600), _list.Batches[2].Clip.Max), 0.01f);
    }

    [Fact]
    public void A_meshs_screen_bounds_hold_its_every_corner_with_both_outlines_round_it()
    {
        const float haloWidth = 12f;
        new Node("Die") { LocalPosition = new Vector3(1, -2, 3), LocalRotation = Quaternion.Euler(30, 45, 10) }
            .Spawn()
            .Add(
                new MeshRenderer
                {
                    Mesh = Cube,
                    Outline = Outline.Ink,
                    Halo = new Outline(Color.White, haloWidth),
                }
            );

        Compose();

        var mesh = _list.Meshes[0];
        // Taking both outline widths off each side leaves the part that must hold the bare mesh,
        // so the full bounds have room for the outlines.
        var inside = mesh.ScreenBounds.Inflate(-(Outline.Ink.Width + haloWidth));
        foreach (var vertex in Cube.Vertices)
        {
            var clip = Vector4.Transform(vertex.Position, mesh.ToClip);
            // Dividing by W gives -1 to 1 across the screen; adding one and scaling by the centre
            // turns that into screen units, with 0 landing on the centre.
            var at = (clip.AsVector2() / clip.W + Vector2.One) * Screen.Center;
            Assert.True(inside.Contains(at), $"{at} lies outside {inside}");
        }
    }

    [Fact]
    public void What_is_drawn_where_the_camera_says_and_where_the_pointer_hits_agree()
    {
        _camera.Node.SetPose(new Vector3(1, 8, -5), Quaternion.Euler(55, -8, 3));
        var point = new Vector3(0.7f, 0.2f, 1.1f);
        // The helper overwrites the node's z, so the point's own z has to be passed again.
        Marked(new Node("Spot") { LocalPosition = point }, null, z: point.Z);

        Compose();

        var clip = _list.Vertices[0].Position;
        var drawnAt = (clip.AsVector2() / clip.W + Vector2.One) * Screen.Center;
        Assert.Equal(0f, Vector2.Distance(drawnAt, _camera.WorldToScreen(point)), 0.01f);
        // The way back: the ray through the drawn position must meet the level plane through the
        // point at the point itself.
        Assert.Equal(
            0f,
            Vector3.Distance(point, _camera.ScreenRay(drawnAt).HitPlane(point, Vector3.UnitY)!.Value),
            0.001f
        );
    }

    [Fact]
    public void Small_pictures_share_a_batch_and_a_still_scene_costs_no_painting_and_no_garbage()
    {
        for (var i = 0; i < 20; i++)
            new Node("Icon")
                .Spawn()
                .Add(new SpriteRenderer { Picture = PictureTests.Square(), IsAdditive = i % 2 == 0 });
        // Turned away from the camera and one-sided, this sprite must add no vertices, which the
        // exact count of 20 * 6 below proves.
        var back = new Node("Back") { LocalEulerAngles = new Vector3(0, 180, 0) }.Spawn();
        back.Add(new SpriteRenderer { Picture = PictureTests.Square(), IsOneSided = true });
        var composer = new SceneComposer(_list);
        // The first frame does the painting and grows the buffers; its patches are cleared so that
        // any found later come from the repeated frames.
        composer.Compose(1f);
        _list.Textures.Patches.Clear();

        // The runtime allocates a little for itself now and then, so the best of a few frames counts.
        var garbage = Enumerable
            .Range(0, 5)
            .Min(_ =>
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                composer.Compose(1f);
                return GC.GetAllocatedBytesForCurrentThread() - before;
            });

        Assert.Equal(0, garbage);
        Assert.Empty(_list.Textures.Patches);
        // Additive and ordinary icons alternate, and still all share one batch.
        Assert.Equal(20 * 6, Assert.Single(_list.Batches.ToArray()).VertexCount);
    }

    [Fact]
    public void A_renderer_that_throws_is_logged_once_and_spoils_nothing_else()
    {
        new Node("Broken").Spawn().Add(new Mark(() => throw new InvalidOperationException()));
        Marked(new Node("sound"), null);

        Compose();
        // Each call makes a new composer, so the failure must be remembered outside it to be
        // logged just once.
        Compose();

        Assert.Single(TakeErrors());
        Assert.Equal(["sound", "sound"], _drawn);
    }

    private void Compose() => new SceneComposer(_list).Compose(1f);

    private Node Marked(Node node, Node? parent, float z = 0f, int order = 0)
    {
        node.LocalPosition = node.LocalPosition with { Z = z };
        node.Add(new Mark(() => _drawn.Add(node.Name)) { Order = order });
        return node.Spawn(parent);
    }

    private sealed class Mark(Action onDraw) : Renderer
    {
        /// <summary>
        /// The name is noted before drawing. The unit picture also gives the tests a vertex at the
        /// node's origin to read.
        /// </summary>
        public override void Draw(DrawList list)
        {
            onDraw();
            list.DrawPicture(null, Rect.Unit, Color.White);
        }
    }

    private sealed class Layer(int order, bool isOverlay = false) : Component, IDrawLayer
    {
        public bool StartsLayer => true;
        public int SortingOrder => order;
        public bool IsOverlay => isOverlay;
    }

    private sealed class Pane(float alpha, Rect area) : Component, IDrawGroup, IDrawClip
    {
        public float Alpha => alpha;
        public Rect ClipRect => area;
    }
}

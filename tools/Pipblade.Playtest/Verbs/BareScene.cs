namespace Pipblade.Playtest.Verbs;

/// <summary>
/// What the renderer draws at the least for a screen of this game: a backdrop over the whole picture, 120 pictures of an
/// icon's size standing in front of it in rows and 8 lit cubes of a die's size, without outlines, with nothing else
/// running. Busy screens are measured against it.
/// </summary>
public static class BareScene
{
    private const int Pictures = 120;
    private const int Cubes = 8;
    private const float Depth = 10f;

    private static readonly Mesh Cube = Mesh.RoundedBox(Vector3.One, 0.08f);

    /// <summary>Fills the current stage, which must be empty.</summary>
    public static void Build(ContentStore content)
    {
        var camera = new Node("Camera") { LocalPosition = new Vector3(0f, 0f, -Depth) }
            .Spawn()
            .Add<Camera>();
        var height = camera.UnitSizeAt(Depth) * Screen.Height;
        var width = height * Screen.Width / Screen.Height;

        new Node("Backdrop") { LocalPosition = new Vector3(0f, 0f, 1f) }
            .Spawn()
            .Add(
                new SpriteRenderer
                {
                    Picture = content.GetPicture("Backdrops/Mosswood"),
                    Size = new Vector2(width, height) * 1.02f,
                }
            );

        var icons = content
            .PictureNames.Where(name => name.StartsWith("Charms/", StringComparison.Ordinal))
            .Order()
            .ToList();
        const int Columns = 10;
        var step = width / Columns;
        for (var i = 0; i < Pictures; i++)
        {
            var (column, row) = (i % Columns, i / Columns);
            var at = new Vector3((column + 0.5f) * step - width / 2f, height / 2f - (row + 0.5f) * step, 0.5f);
            new Node("Picture") { LocalPosition = at }
                .Spawn()
                .Add(
                    new SpriteRenderer { Picture = content.GetPicture(icons[i % icons.Count]), Size = new(step * 0.6f) }
                );
        }

        for (var i = 0; i < Cubes; i++)
        {
            var at = new Vector3((i % 4 - 1.5f) * width / 4.5f, -height * (0.2f + 0.12f * (i / 4)), -1f);
            new Node("Cube")
            {
                LocalPosition = at,
                LocalScale = new Vector3(width / 9f),
                LocalRotation = Quaternion.Euler(20f + 7f * i, 30f * i, 10f),
            }
                .Spawn()
                .Add(new MeshRenderer { Mesh = Cube, Tint = Color.Hex(0xf2e6d0) });
        }
    }
}

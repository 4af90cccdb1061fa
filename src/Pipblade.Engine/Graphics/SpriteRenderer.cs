namespace Pipblade.Engine.Graphics;

/// <summary>Drawn art standing in the world, in its node's xy plane and facing -z.</summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>How many of a picture's units make one unit of the world, unless a size is set.</summary>
    public const float PictureUnits = 100f;

    private Vector2? _size;

    /// <summary>Nothing is drawn without one.</summary>
    public Picture? Picture { get; set; }

    /// <summary>The size in the node's units. A picture with a border is sliced to it, any other stretched.</summary>
    public Vector2 Size
    {
        get => _size ?? (Picture?.Size ?? Vector2.Zero) / PictureUnits;
        set => _size = value;
    }

    /// <summary>The point of the picture that stands on the node; (0.5, 0) for something that stands on its feet.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>The node's units to one unit of a sliced picture's border.</summary>
    public float BorderScale { get; set; } = 1f / PictureUnits;

    public Color Color { get; set; } = Color.White;

    /// <inheritdoc cref="Brush.Grey"/>
    public float Grey { get; set; }

    /// <inheritdoc cref="Brush.Hue"/>
    public float Hue { get; set; }

    /// <inheritdoc cref="Brush.Flash"/>
    public float Flash { get; set; }

    /// <inheritdoc cref="Brush.IsAdditive"/>
    public bool IsAdditive { get; set; }

    /// <summary>Whether it turns to face the viewer, keeping only its own roll.</summary>
    public bool IsBillboard { get; set; }

    /// <summary>Whether it is hidden from behind, as the face of a die is.</summary>
    public bool IsOneSided { get; set; }

    public override void Draw(DrawList list)
    {
        if (Picture is null)
            return;

        if (IsBillboard)
        {
            var facing = list.ViewRotation * Quaternion.Euler(0f, 0f, Node.EulerAngles.Z);
            list.Transform =
                Matrix4x4.CreateScale(Node.WorldScale)
                * Matrix4x4.CreateFromQuaternion(facing)
                * Matrix4x4.CreateTranslation(Node.Position);
        }
        else if (IsOneSided && !list.FacesViewer)
        {
            return;
        }

        var brush = new Brush(Color)
        {
            Grey = Grey,
            Hue = Hue,
            Flash = Flash,
            IsAdditive = IsAdditive,
        };
        list.DrawSliced(Picture, new Rect(-Pivot * Size, Size), brush, BorderScale);
    }
}

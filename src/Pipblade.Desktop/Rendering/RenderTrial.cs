namespace Pipblade.Desktop.Rendering;

/// <summary>
/// Parts of a frame that the renderer can be told to draw another way, or leave out, to measure what each costs beside
/// the frame drawn as the game draws it. The game itself never sets any: the ways tried here have not yet been shown to
/// make its frames cheaper, or are the way that it drew before, kept to check the new one against.
/// </summary>
[Flags]
public enum RenderTrial
{
    None = 0,

    /// <summary>
    /// Keeps each area of the mesh layer that would be drawn from the same as in the frame before, laying its pixels
    /// again rather than drawing it; checked against frames drawn whole, it changes no pixel.
    /// </summary>
    KeepLayer = 1,

    /// <summary>Draws the meshes straight to the window, once a pixel, with harder edges.</summary>
    LeaveLayer = 2,

    /// <summary>Draws the large mesh straight to the window each frame, rather than laying its held picture.</summary>
    LeaveHeld = 4,

    /// <summary>Leaves out the depths of the large mesh that are drawn after its held picture is laid.</summary>
    LeaveHeldDepths = 8,

    /// <summary>Leaves out every run of flat triangles, after the first, that reaches over half the picture.</summary>
    LeaveLargeFlats = 16,

    /// <summary>Smooths overlapping meshes over their own areas cut apart, rather than over the rectangle round them.</summary>
    CutAreas = 32,

    /// <summary>
    /// Smooths the mesh layer with four samples a pixel taken by the card at the window's density, resolved before it
    /// is laid, rather than drawing it at a greater density and shrinking it. On the software renderer it costs nearly as
    /// much, and the outlines' inner edges come out slightly harder.
    /// </summary>
    SampledLayer = 64,

    /// <summary>
    /// Draws the mesh layer at twice the window's density each way, as where the window's picture has an odd side,
    /// rather than at 1.5 times it.
    /// </summary>
    DenserLayer = 128,

    /// <summary>
    /// Draws the large mesh's depths, after its held picture is laid, with the programs that draw its colours, rather
    /// than with one that works out its depths alone.
    /// </summary>
    LitHeldDepths = 256,

    /// <summary>
    /// Draws every run of flat triangles into each area of the mesh layer that its rectangle meets, as it was drawn
    /// before, even where none of its triangles reaches the area or an opaque run drawn later covers it there; and
    /// draws every run of the window's picture whole, rather than round the part of it that an opaque quad drawn later
    /// hides.
    /// </summary>
    DrawHidden = 512,

    /// <summary>
    /// Draws the runs of flat triangles that are wholly opaque, such as the backdrop, without blending; checked against
    /// frames drawn blended, it changes no pixel. The backdrop still tests depths, so the software renderer takes no
    /// quicker way for it.
    /// </summary>
    UnblendedOpaque = 1024,

    /// <summary>
    /// Lays the window's first layers while they keep still, such as the battle's clear, its held tray and its
    /// backdrop, from a picture that they were drawn into once, copied pixel for pixel. It makes the idle battle's
    /// frame cheaper, but some pixels differ: the picture is copied under the mesh layer's areas too, where the window
    /// holds only the clear, and the layer lets a little of what lies under it through round the charms' sockets.
    /// </summary>
    StillBase = 2048,

    /// <summary>
    /// Lays each frame that differs little from the last from a copy of the last one, kept on the card, and draws it
    /// again only in the rectangles where its draw list changed, as <see cref="StageRenderer.KeepsFrames"/> does.
    /// </summary>
    KeepFrames = 4096,
}

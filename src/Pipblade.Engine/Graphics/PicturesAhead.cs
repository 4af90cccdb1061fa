using Pipblade.Engine.Assets;

namespace Pipblade.Engine.Graphics;

/// <summary>
/// A screen that is to come, built aside, whose pictures the window paints ahead at the sizes that it will show them,
/// so that the frame which opens the screen finds them painted rather than waits for them. Only the latest asked is
/// kept: a screen asked for and then passed over is let go at the next ask. The window takes an ask once the pictures
/// of the screen that it shows are painted, so that they never wait behind those of the screen to come.
/// </summary>
public static class PicturesAhead
{
    private static (Node Root, Camera Camera)? _asked;

    /// <summary>Whether anything in this process draws pictures, and so would paint a screen's ahead.</summary>
    public static bool IsWanted => ContentStore.ReadsPicturesAhead;

    /// <summary>
    /// Has the pictures of <paramref name="root"/>, a tree built aside that never reaches the stage, painted as
    /// <paramref name="camera"/>, built aside too, would show them; only where something draws pictures.
    /// </summary>
    public static void Paint(Node root, Camera camera)
    {
        if (IsWanted)
            _asked = (root, camera);
    }

    /// <summary>The tree last asked for, if any, which it hands over once.</summary>
    public static (Node Root, Camera Camera)? Take()
    {
        var asked = _asked;
        _asked = null;
        return asked;
    }
}

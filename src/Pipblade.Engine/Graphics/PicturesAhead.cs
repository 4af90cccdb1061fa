using Pipblade.Engine.Assets;

namespace Pipblade.Engine.Graphics;

/// <summary>
/// Screens that are to come, built aside, whose pictures the window paints ahead at the sizes that it will show them,
/// so that the frame which opens one finds them painted rather than waits for them. The latest few asked are kept, as
/// a screen may lead to several: one asked for and then passed over is let go once as many have been asked after it.
/// The window takes an ask, the oldest first, once the pictures of the screen that it shows are painted, so that they
/// never wait behind those of a screen to come.
/// </summary>
public static class PicturesAhead
{
    /// <summary>
    /// The most asks kept: the map's and one for each room that it offers to walk into next. Each fight asks for its
    /// backdrop though fights of one realm share it, so a row of fights may fill them with one screen's pictures.
    /// </summary>
    public const int Kept = 4;

    private static readonly Queue<(Node Root, Camera Camera)> Asked = new();
    private static int _passes;

    /// <summary>Whether anything in this process draws pictures, and so would paint a screen's ahead.</summary>
    public static bool IsWanted => ContentStore.DrawsPictures;

    /// <summary>
    /// Has the pictures of <paramref name="root"/>, a tree built aside that never reaches the stage, painted as
    /// <paramref name="camera"/>, built aside too, would show them; only where something draws pictures.
    /// </summary>
    public static void Paint(Node root, Camera camera)
    {
        if (!IsWanted)
            return;
        while (Asked.Count >= Kept)
            Asked.Dequeue();
        Asked.Enqueue((root, camera));
    }

    /// <summary>
    /// Runs <paramref name="ask"/>, which asks for the pictures of screens to come, only where something draws pictures.
    /// What it throws is logged, as <paramref name="what"/> that could not be painted ahead, and goes no further:
    /// painting ahead only spares a later frame, and a screen paints its own pictures as it opens.
    /// </summary>
    public static void Ask(string what, Action ask)
    {
        if (!IsWanted)
            return;
        try
        {
            ask();
        }
        catch (Exception error)
        {
            Log.Error($"{what} could not be painted ahead.", error);
        }
    }

    /// <summary>How many times a screen to come has been chosen, as <see cref="Passed"/> tells.</summary>
    internal static int Passes => Volatile.Read(ref _passes);

    /// <summary>
    /// Tells that the screen to come has been chosen among those painted ahead, such as a room of the map walked into:
    /// its pictures are drawn within moments, and those of the screens passed over, which no frame draws by then, are
    /// kept no longer than any picture unshown.
    /// </summary>
    public static void Passed() => Interlocked.Increment(ref _passes);

    /// <summary>The oldest tree still asked for, if any, which it hands over once.</summary>
    public static (Node Root, Camera Camera)? Take() => Asked.TryDequeue(out var asked) ? asked : null;
}

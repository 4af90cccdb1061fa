/*
 * Checks that LensTurn.Between finds a matrix carrying a held picture to where a turned lens would
 * show it, and gives null when no such move will do. ToClip builds the matrices before and after,
 * and the tests compare points projected directly with points projected once and then moved.
 */
using Pipblade.Desktop.Rendering;

namespace Pipblade.Game.Tests.Desktop;

public sealed class LensTurnTests
{
    private static readonly Rect Picture = new(0, 0, 540, 960);
    private static readonly Matrix4x4 Lens = Matrix4x4.CreatePerspectiveFieldOfView(
        float.DegreesToRadians(40f),
        540f / 960f,
        0.3f,
        200f
    );
    private static readonly Matrix4x4 Model = Matrix4x4.CreateScale(4f) * Matrix4x4.CreateTranslation(0.5f, -1f, -12f);

    private static Matrix4x4 ToClip(Vector3 turnDegrees, Vector3 place, Matrix4x4? model = null)
    {
        var radians = turnDegrees * (MathF.PI / 180f);
        var turn = Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
        // The view is the inverse of the lens's pose: its place is taken off first, then its turn
        // undone.
        var view = Matrix4x4.CreateTranslation(-place) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(turn));
        return (model ?? Model) * view * Lens;
    }

    public static TheoryData<string, Vector3, bool> Turns =>
        new()
        {
            { "still", Vector3.Zero, true },
            { "a shake's small turn, every way", new(0.4f, -0.3f, 0.5f), true },
            { "a turn that moves the picture further than the room", new(3f, 0f, 0f), false },
        };

    [Theory]
    [MemberData(nameof(Turns))]
    public void A_turn_of_the_lens_alone_moves_every_point_as_the_held_picture_is_moved(
        string _,
        Vector3 degrees,
        bool isLaid
    )
    {
        var (then, now) = (ToClip(Vector3.Zero, Vector3.Zero), ToClip(degrees, Vector3.Zero));
        // A pitch of 3 degrees shifts the centre by about 480 * tan 3° / tan 20° = 69 of the
        // picture's 960 units, well past 18; 0.4 degrees shifts it by about 9.
        var turn = LensTurn.Between(then, now, Picture, Picture, room: 18f);

        Assert.Equal(isLaid, turn is not null);
        if (turn is not { } move)
            return;
        // Points of the mesh near and far land where the turned lens shows them.
        foreach (var point in (Vector3[])[new(-0.5f, -0.5f, 0.5f), new(0.5f, 0.5f, -0.5f), new(0.3f, -0.4f, 0f)])
        {
            var (held, seen) = (Vector4.Transform(point, then), Vector4.Transform(point, now));
            // The move acts on the flat picture, so the point is divided by its w beforehand, and
            // again afterwards because the move can change w.
            var laid = Vector4.Transform(held / held.W, move);
            Assert.Equal(seen.X / seen.W, laid.X / laid.W, 1e-4f);
            Assert.Equal(seen.Y / seen.W, laid.Y / laid.W, 1e-4f);
        }
    }

    [Fact]
    public void A_lens_that_moves_or_a_mesh_that_turns_is_not_a_turn_of_the_lens()
    {
        var then = ToClip(Vector3.Zero, Vector3.Zero);
        // A sideways step shifts near points further than far ones, which no move of a flat
        // picture can copy.
        var moved = ToClip(Vector3.Zero, new Vector3(0.05f, 0f, 0f));
        var turned = ToClip(Vector3.Zero, Vector3.Zero, Matrix4x4.CreateRotationY(0.01f) * Model);

        Assert.Null(LensTurn.Between(then, moved, Picture, Picture, room: 18f));
        Assert.Null(LensTurn.Between(then, turned, Picture, Picture, room: 18f));
    }
}

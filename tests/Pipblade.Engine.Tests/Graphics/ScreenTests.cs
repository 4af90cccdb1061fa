namespace Pipblade.Engine.Tests.Graphics;

public sealed class ScreenTests : StageTest
{
    [Fact]
    public void A_held_picture_goes_when_let_go_or_at_the_latest_hold_s_deadline()
    {
        Assert.False(Screen.IsPictureHeld);
        Screen.HoldPicture(3);
        Step(2);
        // A second hold before the first is over is not ended by the first one's deadline.
        Screen.HoldPicture(3);
        Step(2);
        Assert.True(Screen.IsPictureHeld);
        Step();
        Assert.False(Screen.IsPictureHeld);

        Screen.HoldPicture(3);
        Step();
        Screen.LetPictureGo();
        Assert.False(Screen.IsPictureHeld);
    }
}

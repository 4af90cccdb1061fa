/*
 * Checks that the camera service has one placement active at a time and one handler for each
 * placement. Handlers live on scene nodes, and the service looks them up by CameraPlacement.
 */
namespace Pipblade.Game.Tests.App.Cameras;

public sealed class CameraServiceTests : ServiceTest
{
    [Fact]
    public void Exactly_one_placement_is_on_and_each_switch_is_announced()
    {
        var announced = new List<CameraPlacement>();
        Service.Camera.OnCameraChanged += announced.Add;
        // Main is enabled twice in a row, and the repeat is announced too.
        CameraPlacement[] switches = [CameraPlacement.ProgressionRoad, CameraPlacement.Main, CameraPlacement.Main];
        Array.ForEach(switches, Service.Camera.EnableCamera);

        Assert.Equal(switches, announced);
        Assert.Same(Service.Camera.GetCamera(CameraPlacement.Main)!.Camera.Lens, Service.Camera.Camera);
        Assert.False(Service.Camera.GetCamera(CameraPlacement.ProgressionRoad)!.Node.IsActive);
    }

    [Fact]
    public void The_first_living_handler_keeps_its_placement()
    {
        var template = new Template<CameraHandler>(CameraHandler.BuildMain);
        var first = Service.Camera.GetCamera(CameraPlacement.Main)!;
        template.Instantiate();
        Assert.Same(first, Service.Camera.GetCamera(CameraPlacement.Main));

        // The handler turned away above does not move up when the first is gone; the next one made
        // takes the placement.
        first.Node.Destroy();
        Game.Step();
        Assert.Same(template.Instantiate(), Service.Camera.GetCamera(CameraPlacement.Main));
    }
}

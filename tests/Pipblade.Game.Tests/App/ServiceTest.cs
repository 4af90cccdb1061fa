namespace Pipblade.Game.Tests.App;

/// <summary>A test of one of the shared services, in a game that has started up.</summary>
public abstract class ServiceTest : GameTest
{
    protected ServiceTest()
    {
        Game.Start();
        // PENDING(CreateCameraElement): start-up then loads the save and creates the cameras; delete the rest of this constructor.
        Service.Save.LoadGame(SaveService.DefaultSave);
        foreach (var template in ConfigsData.Camera.CameraHandlerPrefabs)
            template.Instantiate().SetActive(false);
    }
}

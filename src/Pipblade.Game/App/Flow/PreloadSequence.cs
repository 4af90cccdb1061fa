namespace Pipblade.Game.App.Flow;

/// <summary>Takes the game from the start scene to its first screen, behind the loading window. Runs once.</summary>
public sealed class PreloadSequence : GameSequence
{
    public PreloadSequence()
    {
        AppendElement(new CreateWindowElement<SceneLoadingWindow>());
        // While the title stands for its shortest time, so that the first screens of the game do not read them, nor
        // compete with a reader for the processor as they open.
        Append(() => Stage.Require<ContentStore>().ReadPicturesAhead());

        Append(Service.Level.Init);
        JoinElement(new FetchServerTimeElement());
        JoinElement(new SetAppDataElement());

        AppendElement(new LoadGameElement(SaveService.DefaultSave));
        AppendElement(new WaitForAsyncElement(Service.Get<AuthService>().InitializeAsync));
        AppendElement(
            new WaitForAsyncElement(() => Service.Get<CloudSaveService>().SynchronizeData(ignoreInterval: false))
        );

        Append(Service.IAPService.Init);

        Append(Service.ShopDailyOffersService.Init);

        Append(Service.BlessingsService.Init);

        Append(Service.Get<RVAccessibilityService>().Init);

        Append(Service.EnergyService.Init);
        JoinElement(new ActionElement(Service.ManaService.Init));

        // Over the frames in which the scene's load is spread out, with the player's save and table known by now.
        Append(() => BattleRehearsal.Run().Forget());
        AppendElement(new LoadSceneElement(GameScene.Name, LoadSceneMode.Single));
        AppendElement(new CreateCameraElement());

        Append(Service.Sword.Init);

        Append(Service.HeroFigurineService.Init);

        Append(Service.UI.SetAllCanvasGroupsRenderMode);

        // The start reads and builds much that it lets go of at once (the content's records, the rehearsals' copies, the
        // old scene), and what stays has just grown the oldest generation. Left to itself, the collector would compact
        // all that in a full collection of some 25 ms within the first fight's first seconds. Taken here, while the
        // loading screen stands full before it closes, the heap starts play settled.
        Append(() => GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true));

        AppendElement(new WaitForWindowCloseElement<SceneLoadingWindow>(onlyIfOpen: true));

        AppendElement(new ShowProgressionRoadAnimElement());
        AppendElement(new StartSequenceElement<CreateLobbySequence>());
    }
}

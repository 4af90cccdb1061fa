namespace Pipblade.Game.UI.Notices;

/// <summary>Shows what the player must be told about their save, one notice at a time, once the game can be seen.</summary>
public sealed class SaveNoticeBoard : Component
{
    protected override void OnCreate() => Node.IsPersistent = true;

    protected override void OnUpdate()
    {
        if (
            !Service.WasInitialised
            || Service.GameFlow.State == GameState.Preload
            || Service.UI.TryGetWindow<SaveNoticeWindow>() is not null
            || !Service.Save.TryTakeNotice(out var notice)
        )
            return;

        Service.UI.CreateWindow<SaveNoticeWindow>(WindowGroup.Overlay).Tell(notice);
    }
}

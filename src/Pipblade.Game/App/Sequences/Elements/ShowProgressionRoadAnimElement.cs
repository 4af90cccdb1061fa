namespace Pipblade.Game.App.Sequences.Elements;

/// <summary>Between runs, walks the player along the progression road to what they have earned. The road stays open.</summary>
public sealed class ShowProgressionRoadAnimElement : ISequenceElement
{
    private readonly FrameTaskSource _finished = new();

    public async FrameTask Execute()
    {
        if (Service.GameFlow.IsBiomeInProgress || !Service.ProgressionRoad.ShouldShowProgressionRoadAnim())
            return;

        var window = Service.UI.CreateWindow<ProgressionRoadWindow>(WindowGroup.Default);
        window.ShowProgressionAnim();
        window.OnAnimFinished += OnAnimFinished;
        await FrameTask.Frames(3);
        await _finished.Task;

        void OnAnimFinished()
        {
            window.OnAnimFinished -= OnAnimFinished;
            Service.UI.TryClose<ResourcesWindow>();
            _finished.Complete();
        }
    }
}

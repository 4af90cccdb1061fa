namespace Pipblade.Game.App.Sequences.Elements;

// PENDING(ProgressionRoadWindow): /// <summary>Between runs, walks the player along the progression road to what they have earned. The road stays open.</summary>
// PENDING(ProgressionRoadWindow): public sealed class ShowProgressionRoadAnimElement : ISequenceElement
// PENDING(ProgressionRoadWindow): {
// PENDING(ProgressionRoadWindow):     private readonly FrameTaskSource _finished = new();

// PENDING(ProgressionRoadWindow):     public async FrameTask Execute()
// PENDING(ProgressionRoadWindow):     {
// PENDING(ProgressionRoadWindow):         if (Service.GameFlow.IsBiomeInProgress || !Service.ProgressionRoad.ShouldShowProgressionRoadAnim())
// PENDING(ProgressionRoadWindow):             return;

// PENDING(ProgressionRoadWindow):         var window = Service.UI.CreateWindow<ProgressionRoadWindow>(WindowGroup.Default);
// PENDING(ProgressionRoadWindow):         window.OnAnimFinished += OnAnimFinished;
// PENDING(ProgressionRoadWindow):         window.ShowProgressionAnim();
// PENDING(ProgressionRoadWindow):         await FrameTask.Frames(3);
// PENDING(ProgressionRoadWindow):         await _finished.Task;

// PENDING(ProgressionRoadWindow):         void OnAnimFinished()
// PENDING(ProgressionRoadWindow):         {
// PENDING(ProgressionRoadWindow):             window.OnAnimFinished -= OnAnimFinished;
// PENDING(ProgressionRoadWindow):             Service.UI.TryClose<ResourcesWindow>();
// PENDING(ProgressionRoadWindow):             _finished.Complete();
// PENDING(ProgressionRoadWindow):         }
// PENDING(ProgressionRoadWindow):     }
// PENDING(ProgressionRoadWindow): }

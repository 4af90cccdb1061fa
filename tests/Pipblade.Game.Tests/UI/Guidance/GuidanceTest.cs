namespace Pipblade.Game.Tests.UI.Guidance;

/// <summary>A started game with an empty screen, to which a test adds its own lessons and dialogs.</summary>
public abstract class GuidanceTest : GameTest
{
    protected GuidanceTest()
    {
        Game.Start();
        Tutorials.StopTutorial();
        Service.Narrative.Hide();
        Service.UI.CloseAll();
        Page = Service.UI.GetCanvas(WindowGroup.Default).Child().Stretch();
    }

    protected static TutorialService Tutorials => Service.Tutorial;
    protected RectNode Page { get; }

    protected static NarrativeDialogConfig Dialog(string id, params INarrativeStep[] steps)
    {
        var dialog = new NarrativeDialogConfig { ID = id, NarrativeSteps = steps };
        ConfigsData.NarrativeGlobalConfig.Dialogs.Add(dialog);
        return dialog;
    }
}

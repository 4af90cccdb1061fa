namespace Pipblade.Game.Tests.UI.Kit;

public sealed class KitTests : GameTest
{
    [Fact]
    public void The_showcases_fit_their_texts_and_close_by_their_buttons()
    {
        Game.Start();
        foreach (
            var (template, exit) in new (ITemplate<Window>, string)[]
            {
                (CardsShowcase.Template, "Close"),
                (ControlsShowcase.Template, "Play"),
            }
        )
        {
            var window = Service.UI.CreateWindow(template, WindowGroup.Popup);
            Game.Run(0.5f);
            Assert.Empty(
                window.Node.GetAllInChildren<Label>().Where(label => label.Overflows).Select(label => label.Text)
            );

            Game.Press(exit);
            Game.Await(window.CloseTask);
        }
    }

    [Fact]
    public void A_button_recovers_its_shape_and_colour()
    {
        Game.Start();
        var button = Service.UI.GetCanvas(WindowGroup.Overlay).Button("Common.Ok", Tone.Green, null);
        button.Clicked += () => button.SetActive(false);

        Game.Press(button);
        button.SetActive(true);
        Game.Run(0.5f);
        Assert.Equal(Vector3.One, button.Body.LocalScale);

        button.Interactable = false;
        button.Tone = Tone.Red;
        Assert.Equal(Tone.Grey, button.Face.Tone);
        button.Interactable = true;
        Assert.Equal(Tone.Red, button.Face.Tone);
    }
}

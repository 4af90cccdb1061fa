/*
 * Checks shared interface pieces in a started game: showcase windows, popups with their shade and
 * cross, and buttons. The popup tests give each popup a callback that only records its name, so a
 * closed popup stays on screen until the test hides it.
 */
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
            // Selects the overflowing texts instead of counting them, so a failure names the
            // captions that do not fit.
            Assert.Empty(
                window.Node.GetAllInChildren<Label>().Where(label => label.Overflows).Select(label => label.Text)
            );

            Game.Press(exit);
            Game.Await(window.CloseTask);
        }
    }

    [Fact]
    public void Escape_closes_the_front_popup_that_has_a_cross_and_no_other()
    {
        Game.Start();
        var canvas = Service.UI.GetCanvas(WindowGroup.Overlay);
        var closed = new List<string>();
        var back = canvas.Popup(null, 900f, 900f, () => closed.Add("back"));
        var front = canvas.Popup(null, 700f, 700f, () => closed.Add("front"));
        // Without a close callback the popup has no cross. While it is in front, Escape must do
        // nothing rather than reach the popups behind it.
        var bare = canvas.Popup(null, 500f, 500f);
        Game.Run(0.5f);

        Assert.False(ClosesOnEscape.PressFront());
        // Panel and shade are hidden separately, and both must go before the next popup counts as
        // the front one.
        bare.SetActive(false);
        bare.Shade.SetActive(false);
        Assert.True(ClosesOnEscape.PressFront());
        front.SetActive(false);
        front.Shade.SetActive(false);
        Assert.True(ClosesOnEscape.PressFront());
        Assert.Equal(["front", "back"], closed);
    }

    [Fact]
    public void A_click_on_the_shade_closes_a_popup_as_its_cross_would()
    {
        Game.Start();
        var canvas = Service.UI.GetCanvas(WindowGroup.Overlay);
        var closed = new List<string>();
        var back = canvas.Popup(null, 900f, 900f, () => closed.Add("back"));
        var front = canvas.Popup(null, 700f, 700f, () => closed.Add("front"));
        Game.Run(0.5f);
        // A point 5% in from the screen's corner lies on the shade, outside both panels; the
        // centre lies on the front panel.
        var (beside, onPanel) = (Screen.Rect.Min + Screen.Size * 0.05f, Screen.Center);

        Game.Tap(onPanel);
        // The shade acts through the cross, so it must not close the popup while the cross cannot
        // be pressed.
        front.CloseButton.Interactable = false;
        Game.Tap(beside);
        Assert.Empty(closed);

        front.CloseButton.Interactable = true;
        Game.Tap(beside);
        Assert.Equal(["front"], closed);

        // One that must be answered has no cross, and a click beside it leaves it, and what lies behind it, open.
        front.SetActive(false);
        front.Shade.SetActive(false);
        canvas.Popup(null, 500f, 500f);
        Game.Run(0.5f);
        Game.Tap(beside);
        Assert.Equal(["front"], closed);
        Assert.True(back.Node.IsActiveInHierarchy);
    }

    [Fact]
    public void A_button_recovers_its_shape_and_colour()
    {
        Game.Start();
        var button = Service.UI.GetCanvas(WindowGroup.Overlay).Button("Common.Ok", Tone.Green, null);
        // Hiding the button from its own click interrupts the press animation, which must not
        // leave the body at a changed scale when shown again.
        button.Clicked += () => button.SetActive(false);

        Game.Press(button);
        button.SetActive(true);
        Game.Run(0.5f);
        Assert.Equal(Vector3.One, button.Body.LocalScale);

        // A disabled button shows grey, yet a tone set meanwhile is kept and appears once it is
        // enabled.
        button.Interactable = false;
        button.Tone = Tone.Red;
        Assert.Equal(Tone.Grey, button.Face.Tone);
        button.Interactable = true;
        Assert.Equal(Tone.Red, button.Face.Tone);
    }

    [Fact]
    public void A_caption_shrinks_out_of_the_room_kept_for_a_badge()
    {
        Game.Start();
        var button = Service
            .UI.GetCanvas(WindowGroup.Overlay)
            .Button("Common.Ok", Tone.Violet, null)
            .Wide(390f)
            .KeepRight(170f);
        button.Label.Text = "Renovar";
        Game.Run(0.1f);

        // In the face's own units, whose rectangle runs from -195 to 195 across; an outlined caption needs a margin.
        var face = button.Face.RectNode;
        var label = button.Label.RectNode;
        var left = face.ToLocal(label.ToWorld(label.Rect.Min.WithZ())).X;
        var right = face.ToLocal(label.ToWorld(label.Rect.Max.WithZ())).X;
        // With 390 across, the caption must stay between -195 + 20 = -175 and 195 - 170 = 25,
        // which leaves it 200 units.
        Assert.InRange(left, face.Rect.Min.X + 20f, face.Rect.Max.X - 170f);
        Assert.InRange(right, face.Rect.Min.X + 20f, face.Rect.Max.X - 170f);
        Assert.False(button.Label.Overflows);
    }
}

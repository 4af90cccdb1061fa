namespace Pipblade.Game.Platform.Store;

/// <summary>The local store's till: names the product, says that no money is charged, and takes a yes or a no.</summary>
public sealed class StoreConfirmWindow : Window
{
    private Label _product = null!;
    private Label _price = null!;
    private bool _isConfirmed;

    /// <summary>Whether the player confirmed. Any other way of closing counts as a no.</summary>
    public async FrameTask<bool> Ask(string productName, string priceText)
    {
        _product.Text = productName;
        _price.Text = Texts.Format("Store.Confirm.Price", priceText);
        await CloseTask;
        return _isConfirmed;
    }

    [Template]
    private static StoreConfirmWindow Build()
    {
        var window = Composing.Root<StoreConfirmWindow>().Stretch();
        var popup = window.PopupColumn("Store.Confirm.Title");
        var art = popup.Child("Art").Sized(280);
        art.Rays(Tone.Gold.Light.WithAlpha(0.45f), 460);
        art.Icon("Gift", 230).Bobbing();
        window._product = popup.Label(TextStyle.Heading).Tinted(Tone.Gold.Light);
        window._price = popup.Label(TextStyle.Hint);
        popup.Label("Store.Confirm.Body", TextStyle.Body);
        var buttons = popup.Row(24);
        buttons.Button("Common.Cancel", Tone.Red, window.Close);
        buttons.Button("Store.Confirm.Accept", Tone.Green, window.Confirm);
        return window.With(new ScaleWithFadeWindowFader { Target = popup.Node });
    }

    private void Confirm()
    {
        _isConfirmed = true;
        Close();
    }
}

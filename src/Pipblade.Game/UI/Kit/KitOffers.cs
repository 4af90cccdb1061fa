namespace Pipblade.Game.UI.Kit;

/// <summary>Builds the buttons that ask something of the player: a price or a video.</summary>
public static class KitOffers
{
    extension(SceneObject parent)
    {
        /// <summary>A price button for <see cref="Meta.Economy.Exchange.ExchangeButton.Setup"/> to fill.</summary>
        public ExchangeButton ExchangeButton(Tone tone = Tone.Gold)
        {
            var button = parent.Button(null, tone, null).Named("Buy");
            return button.Node.Add(new ExchangeButton { Button = button, PriceText = button.Label });
        }

        /// <summary>An exchange button that says above its price what the price is for.</summary>
        public ExchangeButton CaptionedPriceButton(string captionKey, Tone tone = Tone.Gold)
        {
            var button = parent.Button(null, tone, null).Named(captionKey).Sized(400f, 144f);
            button.Face.Label(captionKey, TextStyle.Caption).OutOfLayout().Dock(Anchor.Top, 40f, gap: 14f);
            var price = button
                .Face.Label(TextStyle.Heading)
                .OutOfLayout()
                .Dock(Anchor.Bottom, 64f, gap: 24f, margin: 20f);
            return button.Node.Add(new ExchangeButton { Button = button, PriceText = price });
        }

        /// <summary>A blue button that plays a video and tells <paramref name="onResult"/> whether the reward was earned.</summary>
        public RewardVideoButton RewardVideoButton(
            string? key,
            RVPlacement placement,
            Action<bool>? onResult = null,
            bool oneTimeOnly = false
        )
        {
            var button = parent.VideoButton(key, null);
            var video = new RewardVideoButton
            {
                RvButton = button,
                RvIcon = RewardVideoIcon.On(button),
                RvPlacement = placement,
                OneTimeOnly = oneTimeOnly,
            };
            video.OnAdResult += onResult;
            return button.Node.Add(video);
        }
    }
}

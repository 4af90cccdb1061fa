namespace Pipblade.Playtest.Harness;

/// <summary>Ways through the windows that hand out rewards.</summary>
public static class RewardMoves
{
    /// <summary>On the chest's screen, clear of every card and button.</summary>
    private static readonly Vector2 BareSpot = new(540f, 60f);

    extension(GameDriver game)
    {
        /// <summary>Presses Claim on the window of charms, shards, tokens, power-ups or a table, and waits until it has gone.</summary>
        public void ClaimItems()
        {
            var window = game.WaitFor<ItemRewardsWindow>();
            game.Press("Common.Claim");
            game.Await(window.CloseTask);
        }

        /// <summary>Taps an open chest's screen once: the next card, or on with the animation.</summary>
        public void TapChest() => game.Tap(BareSpot, "the chest");

        /// <summary>Taps through a chest until it offers to double its cards, or has closed. True for the offer.</summary>
        public bool RevealChest()
        {
            var window = game.WaitFor<ChestRewardAnimWindow>();
            game.RunUntil(() =>
            {
                game.TapChest();
                return window.IsClosing || game.CanPress("Chest.DoubleAll");
            });
            return !window.IsClosing;
        }

        /// <summary>Taps through a chest and leaves it, with or without the video that it may offer.</summary>
        public void FinishChest(bool doubled = false)
        {
            if (game.RevealChest())
            {
                if (doubled)
                {
                    game.Press("Chest.DoubleAll");
                    game.WatchVideo();
                }

                game.Press("Common.Continue");
            }

            game.WaitUntilGone<ChestRewardAnimWindow>();
        }
    }
}

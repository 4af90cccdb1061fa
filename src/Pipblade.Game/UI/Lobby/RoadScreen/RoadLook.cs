namespace Pipblade.Game.UI.Lobby.RoadScreen;

/// <summary>The road's measures, and the pictures that stand for its rewards there and in their explanations.</summary>
public static class RoadLook
{
    public const float ElementHeight = 400f;
    public const float GateHeight = 800f;

    /// <summary>From the middle of the screen to either track's rewards.</summary>
    public const float TrackOffset = 350f;

    /// <summary>What the road's ends leave free, to come clear of the header and the tab bar.</summary>
    public const float TopRoom = 460f;

    /// <inheritdoc cref="TopRoom"/>
    public const float BottomRoom = 220f;

    extension(SceneObject parent)
    {
        /// <summary>The bank of cloud that parts two realms.</summary>
        public Image Clouds(Color tint) => parent.Image("Road/Clouds").Sized(1200f, 400f).Tinted(tint).OutOfLayout();

        /// <summary>A prize on its plinth, in a square of 260 round the parent's middle.</summary>
        public RectNode Prize(Action<RectNode> drawArt, bool isPremium, RoadElementState state)
        {
            var prize = parent.Child(state.ToString()).Sized(260f).Hidden();
            if (state == RoadElementState.Unlocked)
            {
                prize.Glow(Tone.Gold.Light.WithAlpha(0.7f), 460f);
                prize.Rays(Tone.Gold.Light.WithAlpha(0.6f), 460f);
            }

            prize.Image(isPremium ? "Road/GoldPlinth" : "Road/Plinth").At(0f, -104f);
            var art = prize.Child("Art").At(0f, 12f).Scaled(0.74f).With(drawArt);
            if (state == RoadElementState.Unlocked)
                art.Bobbing(10f, 1.1f);
            else if (state == RoadElementState.Completed)
                MarkCollected(prize, art);
            else if (isPremium)
                prize.Icon("Lock", 84f).At(96f, 76f);
            return prize;
        }

        /// <summary>The name or the amount on the front of a plinth, narrow enough to stay on the screen wherever the trail bends.</summary>
        public Label PrizeCaption(string? key) =>
            parent.Label(key, TextStyle.Caption with { Size = 38f }).At(0f, -136f).Sized(316f, 52f);

        /// <summary>The emblem of a kind of reward, about 300 across.</summary>
        public void FeatureArt(DungeonRewardType kind)
        {
            switch (kind)
            {
                case DungeonRewardType.UnlockCombinationsMechanics:
                    Piece("Combinations/FullHouse", 310f);
                    Piece("Icons/Upgrade", 130f, -120f, 80f);
                    break;
                case DungeonRewardType.RuneShard:
                    Piece("Runes/Ember", 170f, -88f, -40f).Turned(16f);
                    Piece("Runes/Mending", 170f, 88f, -40f).Turned(-16f);
                    Piece("Runes/Sun", 220f, 0f, -4f);
                    break;
                case DungeonRewardType.UnlockSword:
                    Piece("Swords/Flamberge", 300f);
                    break;
                case DungeonRewardType.UnlockQuests:
                    Piece("Icons/Scroll", 260f);
                    Piece("Icons/Star", 130f, -104f, -66f).Turned(14f);
                    break;
                case DungeonRewardType.UnlockEndlessMode:
                    Piece("Icons/Skull", 230f, 0f, 30f);
                    Piece("Icons/infinity", 210f, 0f, -84f);
                    break;
                case DungeonRewardType.UnlockPvpMode:
                    Piece("Icons/CrossedSwords", 290f, 0f, 10f);
                    Piece("Icons/Trophy", 190f, 0f, -46f);
                    break;
                case DungeonRewardType.TableUpgradeUnlock:
                    Piece("Tables/Oak/Icon", 260f);
                    Piece("Icons/Upgrade", 140f, 0f, 64f);
                    Piece("Icons/Amber", 110f, -112f, -80f);
                    break;
                case DungeonRewardType.FavoritesUnlock:
                    Piece("Icons/Charm", 260f);
                    Piece("Icons/Heart", 140f, -96f, -64f).Turned(14f);
                    break;
                case DungeonRewardType.UnlockGoldMineMode:
                    Piece("Enemies/GoldMine", 320f);
                    break;
                case DungeonRewardType.UnlockTreasureHuntMode:
                    Piece("Icons/Map", 220f, -50f, 40f).Turned(12f);
                    Piece("Enemies/Strongbox", 230f, 30f, -36f);
                    break;
                case DungeonRewardType.SwordBlueprint:
                    Piece("Icons/Sword", 230f, 40f, 70f);
                    Piece("Chests/DungeonMedium", 320f, 0f, 14f);
                    break;
                case DungeonRewardType.DiceShard:
                    Piece("Chests/DiceBig", 330f, 0f, 24f);
                    break;
                case DungeonRewardType.CharmUnlock:
                    Piece("Charms/Parts/Box", 260f, 0f, -10f);
                    break;
            }

            Image Piece(string picture, float size, float x = 0f, float y = 0f) =>
                parent.Image(picture).Sized(size).At(x, y);
        }

        public void PileArt(CurrencyType currency) => parent.Image($"Piles/{currency}").Sized(300f);

        public void RuneChestArt() => parent.Image("Chests/RuneBig").Sized(330f).At(0f, 24f);
    }

    private static void MarkCollected(RectNode prize, RectNode art)
    {
        foreach (var piece in art.GetAllInChildren<Image>(includeInactive: true))
            (piece.Grey, piece.Color) = (0.45f, Color.Hex(0xb8b2d0));
        prize.Icon("Check", 110f).At(92f, -44f);
    }
}

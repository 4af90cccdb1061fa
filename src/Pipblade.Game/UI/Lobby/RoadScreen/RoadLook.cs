namespace Pipblade.Game.UI.Lobby.RoadScreen;

/// <summary>The road's measures, and the pictures that stand for its rewards there and in their explanations.</summary>
public static class RoadLook
{
    /// <summary>The road's screen is the whole picture, its header over the top and the lobby's tab bar over the foot.</summary>
    public const float HeaderHeight = 300f;

    /// <summary>How many of the road's pieces stand between the header and the tab bar.</summary>
    public const int RowsInView = 3;

    // Every piece of the road, a gate (with its realm's name) or a dungeon's element, is one row tall, and the column's
    // two paddings together are the view's height V = 1920, the lower one ending on the tab bar's line B = 176. The
    // content is then B + N·h + (V − B) for N pieces of height h, and the scroll's range is what exceeds the view: N·h.
    // At the share i / N of that range the content stands i·h lower than at the road's foot, so the tab bar's line
    // meets the foot of piece i and the header's line, 3h above it, the head of piece i + 2: pieces i .. i + 2 stand
    // whole between the bars, i − 1 and those before lie behind the tab bar or below the screen, i + 3 and those after
    // under the header or above it, and at the road's far end the padding shows above its last piece. The bars leave
    // V − 300 − 176 = 1444 units between them, three rows of 481⅓. Whatever the window's size, the picture is these
    // units scaled, so the rows' edges fall on the same pixels as the bars' edges.
    public const float RowHeight = (Screen.Height - HeaderHeight - LobbyLayout.TabBarHeight) / RowsInView;

    /// <summary>How far above its gate's foot a realm's scenery begins: behind the bank of cloud, where the last realm's ends.</summary>
    public const float RealmSeam = 120f;

    /// <summary>From the middle of the screen to either track's rewards.</summary>
    public const float TrackOffset = 350f;

    /// <summary>How far a prize gives way to the trail's bend, towards the screen's edge or away from it.</summary>
    public const float PrizeSidestep = 15f;

    /// <summary>A prize's caption, as wide as leaves the screen's margin beside it when the prize steps out.</summary>
    public const float CaptionWidth = 2f * (Screen.Width / 2f - TrackOffset - PrizeSidestep - Theme.EdgeMargin);

    /// <summary>What the road's foot leaves free behind the tab bar.</summary>
    public const float BottomRoom = LobbyLayout.TabBarHeight;

    /// <summary>What its far end leaves free: with <see cref="BottomRoom"/>, one view's height.</summary>
    public const float TopRoom = Screen.Height - BottomRoom;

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

        /// <summary>
        /// The name or the amount on the front of a plinth, narrow enough to keep the screen's margin wherever the trail
        /// bends. A name too long for one line at the smallest size takes two, a little smaller.
        /// </summary>
        public Label PrizeCaption(string? key) =>
            parent
                .Label(key, TextStyle.Caption with { Size = 38f, Wraps = true })
                .At(0f, -136f)
                .Sized(CaptionWidth, 76f);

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

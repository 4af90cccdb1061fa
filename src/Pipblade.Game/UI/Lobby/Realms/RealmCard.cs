/*
 * Fills a composed card with a realm's texts, pictures, keys, stars and challenges. The subclass's
 * Build must have called Compose first; the carousel then calls Setup, which stores the carousel,
 * picks the face and decides what to show by comparing the realm with the highest unlocked one.
 * Subclasses supply the pictures and the first realm with keys, and call FadeChallenges as the
 * card moves.
 */
namespace Pipblade.Game.UI.Lobby.Realms;

/// <summary>One realm's page of the carousel: its name and gate, and how far the player has come in it.</summary>
public abstract partial class RealmCard : Component
{
    private const float MinChallengesAlpha = 0.5f;
    private const float MaxChallengesAlpha = 1f;

    private readonly List<Image> _stars = [];

    private readonly List<StarChallengeView> _challengeViews = [];
    private Node _lockedContent = null!;
    private Node _unlockedContent = null!;
    private Image _bgGlow = null!;
    private Ribbon _nameRibbon = null!;
    private Label _biomeLengthText = null!;
    private Label _biomeDescriptionText = null!;
    private BiomeKeysPanel _biomeKeysPanel = null!;
    private Node _starsContainer = null!;
    private CanvasGroup _challengesContainer = null!;
    private RectNode _carousel = null!;

    /// <summary>
    /// Measured in the carousel's own space, so it changes as the row scrolls, and it has no sign:
    /// left and right count alike. Setup must have stored the carousel first.
    /// </summary>
    public float DistanceFromMiddle => MathF.Abs(RectNode.BoundsIn(_carousel).Center.X - _carousel.Rect.Center.X);

    protected Image BiomeIcon { get; private set; } = null!;

    /// <summary>The realms before this one no longer show their keys.</summary>
    protected abstract int FirstBiomeIdWithKeys { get; }

    public void Setup(BiomeData biomeData, int biomeId, bool isUnlocked, RealmCarousel biomesView)
    {
        _carousel = biomesView.RectNode;
        // This must come before the glow gets its colour: it may halve the glow's alpha, and the
        // realm's colour is then given that alpha.
        ShowLock(isUnlocked);
        ShowPictures(biomeData);
        _bgGlow.Color = biomeData.BgGlowColor.WithAlpha(_bgGlow.Alpha);
        _nameRibbon.Label.Text = biomeData.DisplayedNameLocalized;
        _biomeLengthText.Text = $"{Texts.Get("Lobby.Realm.Length")}{biomeData.LoopedDungeons.Count}";
        _biomeDescriptionText.Text = biomeData.DescriptionLocalized;

        _biomeKeysPanel.SetActive(isUnlocked && biomeId >= FirstBiomeIdWithKeys);
        if (_biomeKeysPanel.Node.IsActive)
            _biomeKeysPanel.Setup(biomeId);

        // With 3 as the highest unlocked realm, realm 2 shows stars and challenges, while realms 3
        // and 4 show the description. Realm 4 has its stars switched on as well, but a locked
        // card's unlocked face is off, so they stay out of sight.
        var frontier = Service.Level.HighestUnlockedBiomeId;
        _biomeDescriptionText.SetActive(biomeId >= frontier);
        _starsContainer.SetActive(biomeId != frontier);
        _challengesContainer.SetActive(biomeId != frontier);
        if (biomeId != frontier)
            ShowChallenges(biomeData, biomeId);
    }

    protected abstract void ShowPictures(BiomeData biome);

    /// <summary>The challenges dim over the first half of the way out of the middle.</summary>
    protected void FadeChallenges(float closeness) =>
        _challengesContainer.Alpha = float.Lerp(
            MinChallengesAlpha,
            MaxChallengesAlpha,
            Maths.Clamp01(2f * closeness - 1f)
        );

    private void ShowChallenges(BiomeData biome, int biomeId)
    {
        var records = Service.StarChallengeService.GetChallengesForBiome(biomeId);
        var earned = records.Count(record => record.IsCompleted);
        // Stars light from the left by count, not by challenge: if only the third challenge is
        // completed, the first star is lit.
        foreach (var (index, star) in _stars.Index())
            star.Picture = Theme.Icon(index < earned ? "Star" : "StarEmpty");

        var entries = biome.GetStarChallenges();
        foreach (var (index, view) in _challengeViews.Index())
        {
            // A view needs both a configured challenge and a reward at its index. Where the realm
            // has fewer entries than there are views, ElementAtOrDefault gives null and the view
            // is hidden.
            view.SetActive(
                entries.ElementAtOrDefault(index)?.ChallengeConfig is not null
                    && ConfigsData.StarChallengesConfig.GetRewardForChallenge(index, biomeId) is not null
            );
            // Hidden views are not set up. Records are matched by their ChallengeIndex, not by
            // their place in the list.
            if (view.Node.IsActive)
                view.Setup(
                    records.FirstOrDefault(record => record.ChallengeIndex == index),
                    showClaimButton: true,
                    showProgression: false,
                    biomeId
                );
        }
    }
}

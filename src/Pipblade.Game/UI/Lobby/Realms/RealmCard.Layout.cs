/*
 * Lays out the parts that the realm cards have in common. A subclass calls Compose from its Build
 * with its own stand and picture, and that fills the fields which Setup later writes to. The card
 * gets two faces, locked and unlocked, and ShowLock turns on one of them.
 */
namespace Pipblade.Game.UI.Lobby.Realms;

public abstract partial class RealmCard
{
    /// <summary>How far below the screen's top the middle of the gate's picture lies.</summary>
    protected const float GateDepth = 970f;

    private const int StarCount = 3;

    private static readonly Color LockedTint = new(0.5f, 0.47f, 0.66f);

    /// <summary>Builds the card round <paramref name="stand"/>, which holds the realm's picture.</summary>
    protected void Compose(RectNode stand, Image icon)
    {
        this.Sized(Screen.Width, Screen.Height);
        BiomeIcon = icon;
        // Offsets from the top are negative downwards: -970 + 50 puts the glow's middle at -920, a
        // little above the gate's.
        _bgGlow = this.Glow(Color.White.WithAlpha(0.42f), 1320f).At(Anchor.Top, 0f, -GateDepth + 50f);
        // The stand was made before Compose was called, so the glow has to be moved behind it.
        _bgGlow.Node.SendToBack();
        stand.At(Anchor.Top, 0f, -GateDepth);

        _nameRibbon = this.Ribbon().At(Anchor.Top, 0f, -346f);
        _biomeLengthText = this.Label(TextStyle.Subtitle with { Size = 40f })
            .At(Anchor.Top, 0f, -440f)
            .Sized(700f, 56f);
        // The realm's name and length tell where the next run goes: a lesson's cast keeps off them.
        _nameRibbon.Node.Add(new KeptInSight());
        _biomeLengthText.Node.Add(new KeptInSight());
        _biomeDescriptionText = this.Label(TextStyle.Body).At(Anchor.Top, 0f, -1412f).Sized(960f, 96f);
        _lockedContent = BuildLockedFace();
        _unlockedContent = BuildUnlockedFace();
    }

    private RectNode BuildLockedFace()
    {
        var face = this.Child("Locked").Stretch();
        face.Icon("Lock", 220f).At(Anchor.Top, 0f, -GateDepth + 30f);
        face.Badge("Lobby.Realm.Locked", Tone.Grey).At(Anchor.Top, 0f, -516f);
        return face;
    }

    private RectNode BuildUnlockedFace()
    {
        var face = this.Child("Unlocked").Stretch();
        var trophies = face.Row(36f).At(Anchor.Top, 0f, -526f);
        var stars = trophies.Row(4f, Anchor.Bottom);
        stars.Glow(Color.White.WithAlpha(0.3f)).Sized(520f, 220f);
        // Whole-number division makes 3 / 2 equal 1, so the middle star is the large one.
        for (var i = 0; i < StarCount; i++)
            _stars.Add(stars.Icon("StarEmpty", i == StarCount / 2 ? 120f : 96f));
        _starsContainer = stars.Node;
        _biomeKeysPanel = BiomeKeysPanel.Build(trophies);

        var challenges = face.Column(6f).Wide(900f).Pin(Anchor.Bottom, 0f, 466f);
        _challengesContainer = challenges.Group();
        // The order matters: a view's place in the list is the index of the challenge it shows.
        for (var i = 0; i < StarCount; i++)
            _challengeViews.Add(StarChallengeView.Build(challenges));
        return face;
    }

    /// <summary>
    /// Meant for one call on a fresh card. The grey look is only put on, not taken off, and each
    /// call for a locked realm halves the glow's alpha again, from 0.42 to 0.21 the first time.
    /// </summary>
    private void ShowLock(bool isUnlocked)
    {
        _lockedContent.SetActive(!isUnlocked);
        _unlockedContent.SetActive(isUnlocked);
        if (isUnlocked)
            return;

        (BiomeIcon.Grey, BiomeIcon.Color) = (0.6f, LockedTint);
        _nameRibbon.Tone = Tone.Grey;
        _bgGlow.Alpha /= 2f;
    }
}

/*
 * Holds the selected realm and the two arrows, and leaves the scrolling itself to subclasses. A
 * subclass adds the arrows in its Build, spawns the cards and selects the starting realm; from
 * then on an arrow calls TurnTo, and the subclass calls Select when its scroll has come to rest.
 * AddArrows must have run and StartButton must be set before the first Select, which writes to
 * them.
 */
namespace Pipblade.Game.UI.Lobby.Realms;

/// <summary>The battle tab's row of realm cards. The one in the middle is the realm that Play starts.</summary>
public abstract class RealmCarousel : Component
{
    private Button _previousButton = null!;
    private Button _nextButton = null!;

    /// <summary>Changes only once the carousel has come to rest.</summary>
    public int SelectedBiomeId { get; private set; }

    public Button StartButton { get; set; } = null!;

    protected static IReadOnlyList<BiomeData> Biomes => Service.Level.Funnel.Biomes;

    protected static int StartingBiomeId
    {
        // The realm last started wins; -1 means there is none, and the current level's realm is
        // used. The clamp brings id 5 of 5 realms back to 4. It needs at least one realm, since
        // Math.Clamp throws when its upper bound is below the lower.
        get
        {
            var levels = Service.Level;
            var biomeId =
                levels.LastStartedBiomeId != -1 ? levels.LastStartedBiomeId : levels.GetCurrentLevel().BiomeId;
            return Math.Clamp(biomeId, 0, Biomes.Count - 1);
        }
    }

    protected abstract void TurnTo(int biomeId);

    protected virtual void Select(int biomeId)
    {
        SelectedBiomeId = biomeId;
        StartButton.Interactable = Service.Level.IsBiomeUnlocked(biomeId);
        _previousButton.SetActive(biomeId > 0);
        _nextButton.SetActive(biomeId < Biomes.Count - 1);
    }

    /// <summary>
    /// Cards are built in the order of Biomes, so a card's index in the list and in the row is its
    /// realm's id.
    /// </summary>
    protected List<T> SpawnCards<T>(ScrollView scroll, Func<SceneObject, T> build)
        where T : RealmCard =>
        [
            .. Biomes.Select(
                (biome, id) =>
                    build(scroll.Content).With(card => card.Setup(biome, id, Service.Level.IsBiomeUnlocked(id), this))
            ),
        ];

    protected void AddArrows()
    {
        _previousButton = Arrow("PreviousRealm", Anchor.Left, -1);
        _nextButton = Arrow("NextRealm", Anchor.Right, 1);
    }

    /// <summary>
    /// The target is worked out at the press, from the realm last selected: two quick presses on
    /// the next arrow at realm 2 both aim at 3. Select hides the arrow that would lead past either
    /// end. The sign of the step also insets each arrow by 72 towards the middle.
    /// </summary>
    private SquashButton Arrow(string name, Anchor side, int step)
    {
        var arrow = this.Pressable(name, () => TurnTo(SelectedBiomeId + step))
            .Sized(130f, 190f)
            .At(side, step * -72f, -80f);
        var picture = arrow.Child("Swell").Pulsing(0.06f, 1.6f).Image("Lobby/Arrow").Sized(76f, 116f);
        if (step < 0)
            picture.Mirrored();
        return arrow;
    }
}

/*
 * Composes a popup with optional parts and fills it in one of two ways. Setup explains a reward
 * according to its type and, for swords and runes, according to whether its road element is the
 * first of its kind. SetupClaimed announces a feature that has just been opened, with confetti, or
 * closes the window. Both end in small show methods that add the art, write the texts and switch
 * on the parts they need. While open, the window listens to the home window and closes along with
 * it.
 */
namespace Pipblade.Game.UI.Lobby.RoadScreen;

/// <summary>Explains a reward that lies on the road, or announces a feature that the walk has just opened.</summary>
public sealed class ProgressionRewardInfoWindow : Window
{
    private const float ArtScale = 1.25f;

    private Label _titleText = null!;
    private RectNode _art = null!;
    private Label _amountText = null!;
    private RewardGrid _charms = null!;
    private Label _pressAndHoldInfo = null!;
    private Label _descriptionText = null!;
    private ParticleEmitter _confetti = null!;
    /// <summary>
    /// Looked up at each opening, and null if no home window is found; the null checks then skip
    /// both subscribing and unsubscribing.
    /// </summary>
    private HomeWindow? _home;

    private static ProgressionRoadConfig Config => ConfigsData.ProgressionRoad;

    /// <param name="reward">What is to be explained.</param>
    /// <param name="element">Its element, if it lies on the free track.</param>
    public void Setup(DungeonReward reward, ProgressionRoadElementUI? element)
    {
        var kind = reward.RewardType;
        // The cases are tried from the top, so guarded ones stand before the general ones. A
        // reward that fits none of them leaves the window as Build made it.
        switch (kind)
        {
            case DungeonRewardType.CurrencyReward:
                ShowCurrency(reward);
                break;
            case DungeonRewardType.CharmUnlock:
                ShowCharms(reward);
                break;
            // The guard also gives the case its table. Without one, the type has no entry in
            // UnlockOf either, so no case matches.
            case DungeonRewardType.TableUnlock when reward.Table is { } table:
                table.TableTabUIPrefab.Instantiate(_art).Scaled(0.48f);
                Describe(Texts.Get("ProgressionInfo.TableUnlock"), table.Description(null));
                break;
            // Only the first sword reward on the road introduces the mechanics. Other blueprints,
            // and those passed without an element, fall to the plain case below.
            case DungeonRewardType.SwordBlueprint
                when element is ProgressionRoadSwordChestElementUI { IsFirstSwordReward: true }:
                _art.Image(Config.SwordsMechanicsIcon).Sized(280f);
                Describe(Texts.Get("ProgressionInfo.Sword"), Texts.Get(Config.UnlockSwordsMechanicsDescription));
                break;
            case DungeonRewardType.SwordBlueprint:
                ShowFeature(kind, Texts.Get("ProgressionInfo.SwordChest"), "ProgressionInfo.SwordChestDescription");
                break;
            // The test is reversed here: later rune shards, or one without an element, are
            // explained as a vault. The first one fails the guard and goes on to the UnlockOf
            // case, which presents runes as a new feature.
            case DungeonRewardType.RuneShard
                when element is not ProgressionRoadRuneElementUI { IsFirstRuneShardReward: true }:
                ShowFeature(kind, Texts.Get("ProgressionInfo.RunesVault"), "ProgressionInfo.RunesDescription");
                break;
            case DungeonRewardType.DiceShard:
                ShowFeature(kind, Texts.Get("ProgressionInfo.DiceVault"), "ProgressionInfo.DiceDescription");
                break;
            // The pattern fails on null, so this takes just the types that UnlockOf knows. The
            // title joins two texts, the word for unlocking and the feature's name.
            case var _ when UnlockOf(kind) is var (name, description):
                ShowFeature(kind, $"{Texts.Get("Unlock.Text")} {Texts.Get(name)}", description);
                break;
        }
    }

    /// <summary>Closes at once for a reward that has no announcement.</summary>
    public void SetupClaimed(DungeonReward reward)
    {
        // Only these four types are announced. UnlockOf knows more, such as the game modes, but
        // they get null here and the window closes.
        var title = reward.RewardType switch
        {
            DungeonRewardType.RuneShard => "ProgressionInfo.RunesFeatureUnlock",
            DungeonRewardType.UnlockCombinationsMechanics => "ProgressionInfo.ComboFeatureUnlock",
            DungeonRewardType.UnlockQuests => "ProgressionInfo.QuestFeatureUnlock",
            DungeonRewardType.TableUpgradeUnlock => "ProgressionInfo.TableFeatureUnlock",
            _ => null,
        };
        // One condition does two jobs: it turns away types without a title or an entry, and it
        // binds the description that is used after the return.
        if (title is null || UnlockOf(reward.RewardType) is not var (_, description))
        {
            Close();
            return;
        }

        ShowFeature(reward.RewardType, Texts.Get(title), description);
        _confetti.Play();
    }

    /// <summary>
    /// The lookup waits for the opening, so the window follows the home window that exists at that
    /// moment.
    /// </summary>
    protected override void OnCreate() => Opening += FollowLobby;

    /// <summary>A lobby that is built anew, or left for a run, would leave the explanation buried behind the next screen.</summary>
    private void FollowLobby()
    {
        _home = Service.UI.TryGetWindow<HomeWindow>();
        _home?.OnHomeScreenChanged += Close;
        _home?.Closing += Close;
    }

    /// <summary>
    /// Takes back what FollowLobby added, so that the home window no longer holds on to this one or
    /// calls its Close.
    /// </summary>
    protected override void BeforeClosing()
    {
        _home?.OnHomeScreenChanged -= Close;
        _home?.Closing -= Close;
    }

    /// <summary>The keys of the name and the description of the feature that a reward opens.</summary>
    private static (string Name, string Description)? UnlockOf(DungeonRewardType kind) =>
        kind switch
        {
            DungeonRewardType.UnlockEndlessMode => ("GameModeName.Endless", Config.UnlockEndlessModeDescription),
            DungeonRewardType.RuneShard => ("RunesPanel.RunesText", Config.UnlockRunesDescription),
            DungeonRewardType.UnlockPvpMode => ("GameModeName.PvP", Config.UnlockPvpModeDescription),
            DungeonRewardType.UnlockTreasureHuntMode => (
                "TreasureHuntModeIntroWindow.HeaderText",
                Config.UnlockTreasureHuntModeDescription
            ),
            DungeonRewardType.UnlockGoldMineMode => ("TrophyRoad.GoldMine", Config.UnlockGoldMineModeDescription),
            DungeonRewardType.UnlockCombinationsMechanics => (
                "Reward.Combination",
                Config.UnlockCombinationsMechanicsDescription
            ),
            DungeonRewardType.UnlockQuests => ("TrophyRoad.Quests", Config.UnlockQuestsDescription),
            DungeonRewardType.TableUpgradeUnlock => ("TrophyRoad.TableUpgrade", Config.TableUpgradeUnlockDescription),
            DungeonRewardType.FavoritesUnlock => ("ProgressionInfo.Favorite", Config.FavoriteUnlockDescription),
            _ => null,
        };

    [Template]
    private static ProgressionRewardInfoWindow Build()
    {
        // The optional parts start hidden and the show methods mostly just switch parts on and add
        // to the art. One window therefore suits one reward: a second Setup would add its picture
        // to the first one's.
        var window = Composing.Root<ProgressionRewardInfoWindow>().Stretch();
        var popup = window.PopupColumn("ProgressionInfo.Title", window.Close, width: 960f, spacing: 24f);
        window._titleText = popup.Title;
        var stage = popup.Child("Stage").Sized(400f);
        stage.Rays(Tone.Gold.Light.WithAlpha(0.35f), 620f);
        // The scale applies to whatever is put into the art, so a currency icon of 260 appears at
        // 325, still inside the stage of 400.
        window._art = stage.Child("Art").Scaled(ArtScale).Bobbing();
        window._amountText = popup.Label(TextStyle.Title).Hidden();
        window._charms = RewardGrid.Build(popup, 840f, 560f).Hidden();
        window._pressAndHoldInfo = popup.Label("ProgressionInfo.PressAndHold", TextStyle.Hint).Hidden();
        window._descriptionText = popup.Label(TextStyle.Body).Hidden();
        popup.Gap(4f);
        popup
            .Button("Common.Ok", Tone.Green, window.Close)
            .Named("Continue")
            .TutorialTarget(ButtonName.ClaimRewardButton);
        window._confetti = popup.Shade.RectNode.AddParticles(Fx.Confetti, new Vector3(0f, 260f, 0f));
        return window.With(new ScaleWithFadeWindowFader { Target = popup.Node });
    }

    private void ShowCurrency(DungeonReward reward)
    {
        var currency = ConfigsData.Wallet.GetCurrencyData(reward.CurrencyType);
        _art.Image(currency.Icon).Sized(260f);
        _amountText.Text = Texts.Format("Reward.Amount", reward.Amount);
        _amountText.SetActive(true);
        Describe(
            Texts.Format("ProgressionInfo.CurrencyReward", currency.UINameLocalized),
            Texts.Get(currency.Description)
        );
    }

    private void ShowCharms(DungeonReward reward)
    {
        // The title is set directly rather than through Describe, so the description label stays
        // hidden and the grid of charms takes its place.
        _titleText.Text = Texts.Get("ProgressionInfo.CharmUnlock");
        ConfigsData.CharmsConfig.CharmBoxPrefab.Instantiate(_art).Sized(260f);
        _pressAndHoldInfo.SetActive(true);
        _charms.SetActive(true);
        _charms.Clear();
        // Charms missing from the game's own list of configs are left out, so the grid may show
        // fewer than the reward names.
        foreach (var charm in reward.Charms.Where(ConfigsData.CharmConfigs.Configs.Contains))
            _charms.Add(Config.CharmRewardView).Setup(charm);
        // Comes after the loop because the height depends on how many charms were added.
        _charms.TrimHeight();
    }

    /// <summary>
    /// The title must be finished text, while the description is a key that is translated here.
    /// Passing a translated description would look it up a second time.
    /// </summary>
    private void ShowFeature(DungeonRewardType kind, string title, string descriptionKey)
    {
        _art.FeatureArt(kind);
        Describe(title, Texts.Get(descriptionKey));
    }

    /// <summary>
    /// Expects finished text for both, and is the only place that switches on the description label
    /// that Build hid.
    /// </summary>
    private void Describe(string title, string description)
    {
        (_titleText.Text, _descriptionText.Text) = (title, description);
        _descriptionText.SetActive(description != "");
    }
}

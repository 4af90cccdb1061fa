/*
 * Pays out a reward, records its collection and plays the window or effect for its kind.
 * PickUpReward claims first and then awaits the show, so its task ends when the window has closed
 * or the flight's wait is over. Gems on a free-track element go another way, because there the
 * window itself may do the granting. ShowWindow raises the two static events around a popup.
 */
namespace Pipblade.Game.UI.Lobby.RoadScreen;

// Handing out one reward. The reward and the note that it has been collected always reach the disk together.
public sealed partial class ProgressionRoadUI
{
    /// <summary>
    /// The wait after a flight has started. It is not passed to the flight, so changing it alters
    /// only how long the caller is held.
    /// </summary>
    private const float CurrencyFlightTime = 0.5f;

    /// <summary>
    /// The handlers live in the object that Stage.Local returns, so a removal works only where that
    /// is the object used for the subscription.
    /// </summary>
    public static event Action? OnShowRewardPopup
    {
        add => Stage.Local<PopupListeners>().Showing += value;
        remove => Stage.Local<PopupListeners>().Showing -= value;
    }

    public static event Action? OnCloseRewardPopup
    {
        add => Stage.Local<PopupListeners>().Closed += value;
        remove => Stage.Local<PopupListeners>().Closed -= value;
    }

    /// <summary>Gives and shows a tapped premium element's reward or, without one, the next reward of the free track.</summary>
    public static async FrameTask PickUpReward(
        DungeonReward reward,
        ProgressionRoadElementUI? rewardElement,
        ProgressionPremiumElementUI? premiumElement
    )
    {
        if (
            rewardElement is not null
            && reward is { RewardType: DungeonRewardType.CurrencyReward, CurrencyType: CurrencyType.Gems }
        )
        {
            await ShowGemRewardDoubleRVWindow(reward);
            return;
        }

        // Claimed before anything is shown, so a show cut short does not lose the reward. Kinds
        // missing from the switch, such as UnlockSword, are claimed too and finish at once.
        Claim(reward, premiumElement);
        await (
            reward.RewardType switch
            {
                DungeonRewardType.CurrencyReward => FlyCurrency(reward, premiumElement?.Node ?? rewardElement?.Prize),
                DungeonRewardType.CharmUnlock => ShowCharmBoxOpenWindow(reward),
                DungeonRewardType.SwordBlueprint => ShowSwordChestOpenWindow(reward),
                DungeonRewardType.TableUnlock => ShowUnlockTableWindow(reward),
                DungeonRewardType.RuneShard => ShowRuneShardOpenWindow(reward, rewardElement),
                DungeonRewardType.DiceShard => ShowDiceShardOpenWindow(reward),
                DungeonRewardType.UnlockCombinationsMechanics => ShowCombinationsUnlock(reward),
                DungeonRewardType.UnlockQuests => ShowClaimWindow(reward),
                _ => FrameTask.Completed,
            }
        );
    }

    private static void Claim(DungeonReward reward, ProgressionPremiumElementUI? premiumElement)
    {
        using var together = Service.Save.HoldWrites();
        reward.Claim();
        RecordPickUp(premiumElement);
    }

    /// <summary>
    /// Null means the free track, whose counter moves on by one, say from 4 to 5, so this must run
    /// once per position and in order. A premium reward is marked by its own position and leaves
    /// that counter alone.
    /// </summary>
    private static void RecordPickUp(ProgressionPremiumElementUI? premiumElement)
    {
        if (premiumElement is null)
            Progress.SetLastClaimedRewardContinuousDungeonNo(Progress.LastClaimedRewardContinuousDungeonNo + 1);
        else
            Progress.SetPremiumProgressionRewardAsClaimed(premiumElement.Position);
        Service.Save.Commit();
    }

    private static async FrameTask FlyCurrency(DungeonReward reward, Node? source)
    {
        // The amount has been claimed by now, so a missing source drops only the flight and its
        // wait.
        if (source is null)
            return;

        Service.UI.FlyCurrency(reward.CurrencyType, source.Position, reward.Amount);
        await FrameTask.Delay(CurrencyFlightTime);
    }

    private static async FrameTask ShowGemRewardDoubleRVWindow(DungeonReward reward)
    {
        // Tells, once the window has closed, whether it gave the Gems itself. If it did, only the
        // position was left to record; if not, the plain reward is claimed below, so closing
        // without a grant still pays.
        var isGranted = false;
        await ShowWindow<CurrencyRVRewardsDoubleWindow>(
            window =>
            {
                // The window closes a while after its grant, and any save in between would hold the Gems without the position.
                window.Granted += () =>
                {
                    isGranted = true;
                    RecordPickUp(null);
                };
                window.Setup(reward.CurrencyType, reward.Amount);
            },
            reusesOpenWindow: true
        );
        if (!isGranted)
            Claim(reward, null);
    }

    private static FrameTask ShowCharmBoxOpenWindow(DungeonReward reward) =>
        ShowWindow<CharmBoxRewardsWindow>(window => window.Setup(reward, null));

    private static FrameTask ShowSwordChestOpenWindow(DungeonReward reward) =>
        ShowWindow<SwordChestRewardsWindow>(window => window.Setup(reward, null));

    private static FrameTask ShowUnlockTableWindow(DungeonReward reward) =>
        ShowWindow<TableUnlockRewardsWindow>(window => window.Setup(reward));

    private static async FrameTask ShowRuneShardOpenWindow(DungeonReward reward, ProgressionRoadElementUI? element)
    {
        // The explanation is awaited before the shards' window opens. It goes through Open, so the
        // popup events are raised only for the second window.
        if (element is ProgressionRoadRuneElementUI { IsFirstRuneShardReward: true })
            await Open<ProgressionRewardInfoWindow>().With(window => window.SetupClaimed(reward)).CloseTask;
        await ShowWindow<RuneShardsRewardsWindow>(window => window.Setup(reward, null, isUISpace: false));
    }

    private static FrameTask ShowDiceShardOpenWindow(DungeonReward reward)
    {
        DiceLesson.TryStart(ConfigsData.DiceServiceConfig.DiceUpgradeTutorial2);
        return ShowWindow<DiceShardsRewardsWindow>(window => window.Setup(reward, null, isUISpace: false));
    }

    private static async FrameTask ShowCombinationsUnlock(DungeonReward reward)
    {
        await ShowClaimWindow(reward);
        var lessons = ConfigsData.CombinationsConfig;
        // Starts only after the claim window has closed. The timed flag matters only while the new
        // UI is on.
        Service.Tutorial.StartTutorial(
            !NewUIRemoteConfig.Config.IsNewUIEnabled ? lessons.UnlockCombinationsTutorial
            : TimedUpgradesRemoteConfig.Config.IsEnabled ? lessons.UnlockCombinationsNewUITutorial_Timed
            : lessons.UnlockCombinationsNewUITutorial
        );
    }

    private static FrameTask ShowClaimWindow(DungeonReward reward) =>
        ShowWindow<ProgressionRewardInfoWindow>(window => window.SetupClaimed(reward));

    /// <summary>
    /// Raises Showing before the window is found or created, and Closed after it has closed. The
    /// listeners are fetched once, so both calls go to the same object. With reusesOpenWindow, an
    /// open T is set up again and a new one is created only if there is none.
    /// </summary>
    private static async FrameTask ShowWindow<T>(Action<T> setUp, bool reusesOpenWindow = false)
        where T : Window
    {
        var listeners = Stage.Local<PopupListeners>();
        listeners.Showing?.Invoke();
        var window = (reusesOpenWindow ? Service.UI.TryGetWindow<T>() : null) ?? Open<T>();
        await window.With(setUp).CloseTask;
        listeners.Closed?.Invoke();
    }

    /// <summary>Over the lobby's bars, or another tab's screen could bury it.</summary>
    private static T Open<T>()
        where T : Window => Service.UI.CreateWindow<T>(WindowGroup.Default).SortedAt(LobbyLayout.BarSortingOrder + 1);

    private sealed class PopupListeners
    {
        public Action? Showing { get; set; }
        public Action? Closed { get; set; }
    }
}

namespace Pipblade.Playtest.Harness;

/// <summary>Ways round the gear screen, in either of its forms.</summary>
public static class GearMoves
{
    /// <summary>Long enough for a popup to have popped, so that its buttons stand still.</summary>
    private const float PopSeconds = 0.4f;

    extension(GameDriver game)
    {
        /// <summary>Opens a collection's page from anywhere in the lobby.</summary>
        public GearTab OpenGear(GearTabType collection)
        {
            game.OpenGearScreen();
            game.Press($"Gear.{collection}.Tab");
            game.Step(2);
            return game.WaitFor<GearTab>();
        }

        /// <summary>Opens the gear tab; with timed upgrades, at its workshop.</summary>
        public void OpenGearScreen()
        {
            game.OpenTab<MenuGearButton>();
            game.Step(2);
            if (TimedUpgrades.AreOn && game.Find<GearTab>() is not null)
                game.Press("Back");
        }

        /// <summary>Presses a card on the open page, scrolling to it first, and returns the panel that it opens.</summary>
        public UpgradePanel? OpenPanel(SceneObject card)
        {
            if (!game.CanPress(card))
                game.ScrollTo(card);
            game.Press(card);
            game.Run(PopSeconds);
            return game.Find<UpgradePanel>();
        }

        public void ClosePanel()
        {
            if (game.Find<UpgradePanel>() is { IsClosing: false })
                game.Press("Close");
            game.WaitUntilGone<UpgradePanel>();
        }

        /// <summary>
        /// From the lobby, collects every timed upgrade that has finished or that the Mana in hand can finish now,
        /// unlocks runes and favourite slots, and buys every level that the player can afford, then goes back to the
        /// battle tab. It spends no Gems, and watches no video.
        /// </summary>
        /// <returns>How many upgrades were bought, collected or unlocked.</returns>
        public int UpgradeAllAffordable()
        {
            var due = GearSection
                .All.Where(section =>
                    IsOpen(section)
                    && (
                        IsFinished(section.Type)
                        || CanFinishWithMana(section.Type)
                        || CanStart(section.Type)
                        || CollectionMoves.HasSomethingFree(section.Type)
                    )
                )
                .ToList();
            if (due.Count == 0 || !game.WaitFor<MenuGearButton>().IsUnlocked())
                return 0;

            var upgrades = due.Sum(section =>
                game.CollectFinished(section.Type) + game.TakeWhatIsFree(section.Type) + game.BuyLevels(section.Type)
            );
            game.OpenTab<MenuHomeButton>();
            game.WaitFor<MenuWindowFacade>();
            return upgrades;
        }

        /// <summary>
        /// Buys the next larger table, with Gems, if its page is open and the player can pay for it. While a timed
        /// upgrade of the table runs, its bench leads to the timer instead, and the table waits.
        /// </summary>
        public bool BuyLargerTable()
        {
            var table = GearSection.All.Single(section => section.Type == GearTabType.Table);
            if (
                !IsOpen(table)
                || IsBusy(GearTabType.Table)
                || ConfigsData.TablesConfig.GetNextTablePurchaseData(Service.Table.EquippedTableConfig) is not { } next
                || !Service.Wallet.CanSpend(CurrencyType.Gems, next.GemCost)
                || !game.WaitFor<MenuGearButton>().IsUnlocked()
            )
                return false;

            game.OpenGear(GearTabType.Table);
            game.Press("Gear.Table.AddSlot");
            game.Run(PopSeconds);
            game.OpenTab<MenuHomeButton>();
            game.WaitFor<MenuWindowFacade>();
            return Service.Table.EquippedTableConfig == next.TableConfig;
        }

        private int CollectFinished(GearTabType collection)
        {
            var isFinished = IsFinished(collection);
            if (!isFinished && !CanFinishWithMana(collection))
                return 0;

            game.OpenGearScreen();
            var bench = game.FindAll<GearFrameView>()[(int)collection];
            var panel = game.OpenPanel(bench.Node.GetAllInChildren<KitButton>().Single());
            if (panel is null)
                return 0;

            var way = isFinished ? "Gear.Complete" : "Gear.FinishNow";
            game.Press(panel.Node.GetAllInChildren<KitButton>().Single(button => button.Node.Name == way));
            game.ClosePanel();
            return 1;
        }

        private int BuyLevels(GearTabType collection)
        {
            if (!CanStart(collection))
                return 0;

            var page = game.OpenGear(collection);
            var (bought, tried) = (0, new HashSet<SceneObject>());
            while (CanStart(collection) && ReadyCards(page).FirstOrDefault(tried.Add) is { } card)
            {
                var panel = game.OpenPanel(card);
                for (; panel is { IsClosing: false, ShownItem: { CanAfford: true, IsCollectionBusy: false } }; bought++)
                    game.Press(panel.UpgradeButton);
                game.ClosePanel();
            }

            return bought;
        }
    }

    private static bool IsOpen(GearSection section) =>
        section.IsSwitchedOn && section.UnlockCondition?.IsConditionMet() != false;

    private static bool IsBusy(GearTabType collection) =>
        TimedUpgrades.AreOn && collection.Keeper.HasOngoingTimedUpgrade();

    private static bool IsFinished(GearTabType collection) =>
        IsBusy(collection) && collection.Keeper.UpgradeTimeLeft <= TimeSpan.Zero;

    /// <summary>Mana fills up and then goes to waste, so a player spends it as soon as it finishes an upgrade.</summary>
    private static bool CanFinishWithMana(GearTabType collection) =>
        IsBusy(collection)
        && collection.Keeper.UpgradeTimeLeft is { TotalSeconds: > 0 } left
        && Service.Wallet.CanSpend(CurrencyType.Mana, Service.ManaService.CalculateInstantUpgradeManaCost(left));

    private static bool CanStart(GearTabType collection) => !IsBusy(collection) && collection.HasSomethingToUpgrade;

    private static IEnumerable<SceneObject> ReadyCards(GearTab page) =>
        [
            .. page.Node.GetAllInChildren<UpgradeCard>().Where(card => card.ReadyToUpgradeIndicator.IsActive),
            .. page
                .Node.GetAllInChildren<TableSlotUpgradeView>()
                .Where(slot => new UpgradableTableSlot(slot.SlotId).CanAfford)
                .Select(slot => slot.UpgradeButton),
            .. page
                .Node.GetAllInChildren<FavoriteCharmSlotView>()
                .Select(slot => slot.UpgradeButton)
                .Where(button => button.Node.IsActiveInHierarchy),
        ];
}

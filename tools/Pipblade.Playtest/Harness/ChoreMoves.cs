namespace Pipblade.Playtest.Harness;

/// <summary>What a player sees to in the lobby between runs, beside the gear: today's quests and the chests of keys.</summary>
public static class ChoreMoves
{
    /// <summary>Long enough for a claimed reward to fly to its counter, and the list to settle.</summary>
    private const float ClaimSeconds = 1f;

    private static DailyQuestsPlacement DailyQuests => Service.Quests.GetQuestsPlacement<DailyQuestsPlacement>();

    extension(GameDriver game)
    {
        /// <summary>Claims every daily quest that is done, from the battle tab and back to it.</summary>
        /// <returns>How many were claimed.</returns>
        public int ClaimQuests()
        {
            if (!DailyQuests.IsAnyQuestReadyToClaim() || !game.CanPress("Lobby.Quests"))
                return 0;

            game.Press("Lobby.Quests");
            var window = game.WaitFor<DailyQuestWindow>();
            game.Run(ClaimSeconds);
            var claimed = 0;
            while (
                game.FindAll<QuestItemView>().FirstOrDefault(row => row.QuestListener.IsReadyToClaim) is { } row
                && claimed < DailyQuests.QuestListeners.Count
            )
            {
                game.PressInList(
                    row.Node.GetAllInChildren<KitButton>().Single(button => button.Node.Name == "Common.Claim")
                );
                game.Run(ClaimSeconds);
                claimed++;
            }

            game.Press(window.Node.GetInChildren<PopupFrame>()!.CloseButton);
            game.WaitUntilGone<DailyQuestWindow>();
            return claimed;
        }

        /// <summary>
        /// Opens, in the store, every chest that the keys in hand can open, and goes back to the battle tab. The keys buy
        /// nothing else, and the store sells these chests for nothing but keys. A lesson that the store begins is left
        /// to whoever follows lessons, in the store.
        /// </summary>
        /// <returns>How many chests were opened.</returns>
        public int OpenStoreChests()
        {
            if (!MenuIAPShopButton.IsStoreOpen || !CanOpenKeyChest())
                return 0;

            game.OpenStore();
            var opened = 0;
            while (
                !Service.Tutorial.IsTutorialRunning
                && KeyChests.FirstOrDefault(chest => chest.CanPurchase()) is { } chest
            )
            {
                game.PressCard(game.Card<ChestShopOffer>(chest.Name));
                game.FinishChest();
                game.Step(2);
                opened++;
            }

            if (Service.Tutorial.IsTutorialRunning)
                return opened;

            game.OpenTab<MenuHomeButton>();
            game.WaitFor<MenuWindowFacade>();
            return opened;
        }
    }

    private static IEnumerable<ChestConfig> KeyChests =>
        ConfigsData.ChestConfigs.Configs.Where(chest => chest.Currency.BuysOnlyChests());

    private static bool CanOpenKeyChest() => KeyChests.Any(chest => chest.CanPurchase());
}

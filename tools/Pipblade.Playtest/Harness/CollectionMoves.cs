namespace Pipblade.Playtest.Harness;

/// <summary>Ways round the rune and charm pages of the gear screen.</summary>
public static class CollectionMoves
{
    /// <summary>A place in the campaign at which runes and favourites are open.</summary>
    public static LevelProgress FavoritesOpen => new(4, 1, 1);

    private static IReadOnlyList<QuestDataConfig?> SlotQuests =>
        ConfigsData.CharmsConfig.FavoriteSlotUnlockQuestDataConfigs;
    private static FavoriteCharmsQuestsPlacement Quests =>
        Service.Quests.GetQuestsPlacement<FavoriteCharmsQuestsPlacement>();

    extension(GameDriver game)
    {
        /// <summary>Gives a rune its level and its shards. At level 0 it stays locked.</summary>
        public RuneData SetRune(string name, int level, int shards)
        {
            var rune = Service.RuneService.AllRunesData[name];
            if (level > 0 && !rune.IsUnlocked)
                rune.Unlock();
            while (rune.TimesIncremented + 1 < level && !rune.IsMaxLevel())
                rune.Upgrade();
            rune.ScrapsAmount = shards;
            return rune;
        }

        public void CompleteFavoriteQuest(int slotId)
        {
            var quest = Quests.QuestListeners.Single(quest => quest.QuestDataConfig == SlotQuests[slotId]);
            quest.SetEnabled(true);
            quest.SetAmountProgress(quest.TargetProgress);
        }

        /// <summary>Opens the first slots and fills them. A null leaves its slot empty.</summary>
        public void SetFavorites(params string?[] charms)
        {
            foreach (var (id, name) in charms.Index())
            {
                if (id > 0)
                    game.CompleteFavoriteQuest(id);
                Service.Charms.UnlockFavoriteSlot(id);
                if (name is not null)
                    Service.Charms.SetFavoriteSlot(id, game.Charm(name));
            }
        }

        /// <summary>A slot of the favourites that are on screen.</summary>
        public FavoriteCharmSlotView FavoriteSlot(int id) =>
            game.WaitFor<FavoriteCharmsView>().FavoriteCharmSlotViews[id];

        public RuneCardReskinnedView RuneCard(string name) =>
            game.WaitFor<RunesCollectionReskinnedView>().RuneViews.Single(card => card.Node.Name == name);

        public CharmCardView CharmCard(string name) =>
            game.WaitFor<CharmsCollectionView>().CharmCardViews.First(card => card.CharmConfig.Name == name);

        /// <summary>Scrolls to something in a list and presses it.</summary>
        public void PressInList(SceneObject target)
        {
            game.ScrollTo(target);
            game.Press(target);
        }

        /// <summary>Unlocks the runes or the favourite slots that are ready, and fills empty slots with the rarest charms.</summary>
        /// <returns>How many were unlocked.</returns>
        public int TakeWhatIsFree(GearTabType collection)
        {
            if (!HasSomethingFree(collection))
                return 0;

            var page = game.OpenGear(collection).Node;
            List<SceneObject> ready =
            [
                .. page.GetAllInChildren<RuneCardReskinnedView>()
                    .Where(card => card.Rune is { Data.IsReadyToUnlock: true }),
                .. page.GetAllInChildren<KitButton>().Where(button => button.Node.Name == "Gear.Unlock"),
            ];
            ready.ForEach(game.PressInList);
            if (collection == GearTabType.Charms)
                game.FillFavorites();
            return ready.Count;
        }

        private void FillFavorites()
        {
            var cards = game.WaitFor<CharmsCollectionView>()
                .CharmCardViews.Where(card =>
                    card.CharmConfig.IsUnlocked && !Service.Charms.IsFavoriteCharm(card.CharmConfig)
                )
                .OrderByDescending(card => card.CharmConfig.Rarity);
            foreach (var card in cards.TakeWhile(_ => !Service.Charms.AreFavoriteCharmsFull()))
            {
                game.PressInList(card);
                game.Press("CharmsTab.AddFavorite");
            }
        }
    }

    /// <summary>Whether something on that page waits for nothing but a tap.</summary>
    public static bool HasSomethingFree(GearTabType collection) =>
        collection switch
        {
            GearTabType.Runes => Service.RuneService.IsAnyRuneReadyToUnlock(),
            GearTabType.Charms when Service.Charms.IsFavoriteCharmsUnlocked() => !Service.Charms.AreFavoriteCharmsFull()
                || SlotQuests
                    .Index()
                    .Any(slot =>
                        slot.Item is { } quest
                        && Quests.IsQuestCompleted(quest)
                        && !Service.Charms.IsFavoriteSlotUnlocked(slot.Index)
                    ),
            _ => false,
        };
}

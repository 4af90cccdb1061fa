namespace Pipblade.Playtest.Harness;

/// <summary>Ways round the rune and charm pages of the gear screen.</summary>
public static class CollectionMoves
{
    /// <summary>The first place in the campaign at which runes and favourites are open.</summary>
    public static LevelProgress FavoritesOpen => new(4, 1, 1);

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
            var config = ConfigsData.CharmsConfig.FavoriteSlotUnlockQuestDataConfigs[slotId];
            var quests = Service.Quests.GetQuestsPlacement<FavoriteCharmsQuestsPlacement>();
            var quest = quests.QuestListeners.Single(quest => quest.QuestDataConfig == config);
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
    }
}

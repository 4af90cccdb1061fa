namespace Pipblade.Playtest.Harness;

/// <summary>How to answer the devil, the altar or a cursed chest. Each is the name of its button.</summary>
public enum Bargain
{
    Accept,
    Gems,
    Video,
    Leave,
}

/// <summary>Getting through the rooms of the map, by the pointer. Each move ends on the map, or in the camp's fight.</summary>
public static class RoomMoves
{
    extension(GameDriver game)
    {
        /// <summary>Plays whichever of the angel, camp, devil, altar and chest is open, as a sensible player who pays no Gems.</summary>
        /// <returns>False if none of them is.</returns>
        public bool PlayRoom()
        {
            var health = (float)Service.Player.CurrentHealth / Service.Player.MaxHealth;
            switch (Service.UI.CurrentWindows.LastOrDefault(window => window is RoomNodeWindow or AngelNodeWindow))
            {
                case AngelNodeWindow:
                    game.TakeAngelGift(health: health < 0.7f);
                    return true;
                case CampNodeWindow:
                    game.Rest(option: health < 0.7f ? 1 : 0);
                    return true;
                case DevilNodeWindow devil:
                    game.Answer(health > 0.6f && devil.AcceptButton.Interactable ? Bargain.Accept : Bargain.Leave);
                    return true;
                case AltarOfHopeNodeWindow:
                    game.Answer(Service.Charms.FindFreeSlot() == CharmsService.NoSlot ? Bargain.Leave : Bargain.Accept);
                    return true;
                case CursedChestNodeWindow:
                    game.Answer(Bargain.Accept);
                    return true;
                default:
                    return false;
            }
        }

        public void TakeAngelGift(bool health)
        {
            game.Press(health ? "Angel.Health" : "Angel.Essence");
            game.WaitForMap();
        }

        /// <summary>Sleeps by one of the camp's options, the shortest being 0, and then leaves or takes the fight.</summary>
        /// <returns>False after an ambush, whose battle has then begun.</returns>
        public bool Rest(int option = 0)
        {
            game.Press(game.FindAll<SleepOptionView>()[option]);
            game.RunUntil(() => game.CanPress("Common.Continue") || game.CanPress("Camp.Fight"));
            if (game.CanPress("Camp.Fight"))
            {
                game.Press("Camp.Fight");
                game.RunUntil(() => Service.GameFlow.State == GameState.Gameplay);
                return false;
            }

            game.Press("Common.Continue");
            game.WaitForMap();
            return true;
        }

        /// <summary>Answers, and sees the room through: a full table gives up its first charm, and a curse is not risked twice.</summary>
        public void Answer(Bargain answer)
        {
            var room = game.WaitFor<BargainNodeWindow>();
            game.Press(answer.ToString());
            if (answer == Bargain.Video)
                game.WatchVideo();

            if (game.Find<ShopOffersView>() is { IsReplacing: true })
            {
                game.Press(
                    game.FindAll<CharmVisual>()
                        .First(charm =>
                            charm.Node.GetInParents<CharmSlot>() is not null && !CharmPlacement.IsInLockedSlot(charm)
                        )
                );
                game.Press("Tooltip.Replace");
            }

            game.RunUntil(() => room.IsClosing || game.CanPress("Common.Continue"));
            if (!room.IsClosing)
                game.Press("Common.Continue");
            if (!room.IsClosing)
                game.Press("Common.Leave");
            game.WaitForMap();
        }
    }
}

namespace Pipblade.Playtest.Harness;

/// <summary>Ways round the gear screen, in either of its forms.</summary>
public static class GearMoves
{
    extension(GameDriver game)
    {
        /// <summary>Opens a collection's page from anywhere in the lobby.</summary>
        public GearTab OpenGear(GearTabType collection)
        {
            game.OpenTab<MenuGearButton>();
            game.Step(2);
            if (TimedUpgrades.AreOn && game.Find<GearTab>() is not null)
                game.Press("Back");
            game.Press($"Gear.{collection}.Tab");
            game.Step(2);
            return game.WaitFor<GearTab>();
        }
    }
}

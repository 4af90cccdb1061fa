namespace Pipblade.Game.Gameplay.Modes.Pvp;

/// <summary>The player's latest scores in one round of the arena, oldest first. The rivals are measured against them.</summary>
[SavedRecord]
public sealed class PlayerRoundDamageHistory
{
    public List<float> Damage { get; set; } = [];
}

namespace Pipblade.Game.Gameplay.Dice.Buffs;

/// <summary>The run's buffs: effects that belong to neither a die nor a charm. Nothing hands one out.</summary>
public sealed class BuffService : IService
{
    private readonly List<BuffEffect> _buffs = [];

    public IReadOnlyList<BuffEffect> EquippedBuffs => _buffs;

    /// <summary>Adds the buff, or improves the one of its kind that is already held.</summary>
    public void AddBuff(BuffEffect buffEffect)
    {
        if (_buffs.Find(held => held.GetType() == buffEffect.GetType()) is { } same)
            same.Improve(buffEffect);
        else
            _buffs.Add(buffEffect);
    }

    public void ClearBuffs() => _buffs.Clear();
}

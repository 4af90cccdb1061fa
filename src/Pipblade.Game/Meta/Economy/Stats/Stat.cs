using System.Globalization;

namespace Pipblade.Game.Meta.Economy.Stats;

/// <summary>A stat that is one number, shown as a percentage.</summary>
public abstract class Stat<TValue>(TValue value) : IStat
    where TValue : INumber<TValue>
{
    public TValue Value { get; } = value;

    public virtual StatApplyType StatApplyType => StatApplyType.Add;

    public StatDisplayData GetDisplayedData(IStat? targetStat, StatViewData statViewData) =>
        new(
            statViewData.Icon,
            Texts.Get(statViewData.Name),
            Format(targetStat is Stat<TValue> target ? target.Value - Value : Value)
        );

    public int CompareTo(IStat? other) =>
        other is Stat<TValue> stat && stat.GetType() == GetType() ? Math.Sign(Value.CompareTo(stat.Value)) : 0;

    protected virtual string Format(TValue shown) => $"{Digits(shown)}%";

    // Seven digits are all that a float holds, so a difference such as 0.3 - 0.1 reads 0.2 and not 0.20000002.
    private static string Digits(TValue value) =>
        value is float single
            ? single.ToString("G7", CultureInfo.InvariantCulture)
            : value.ToString(null, CultureInfo.InvariantCulture);
}

/// <summary>A stat authored as a fraction of one and shown in whole percent.</summary>
public abstract class FractionStat(float value) : Stat<float>(value)
{
    protected override string Format(float shown) => $"{(int)MathF.Round(shown * 100f)}%";
}

public sealed class FloatStat(float value) : Stat<float>(value);

public sealed class IntegerStat(int value) : Stat<int>(value);

/// <summary>A chance or share from 0 to 1.</summary>
public sealed class RangedFloatStat(float value) : Stat<float>(value);

public sealed class MaxHpValueStat(int value) : Stat<int>(value);

public sealed class DodgeValueStat(float value) : FractionStat(value);

public sealed class DamageMultiplierStat(float value) : FractionStat(value)
{
    public override StatApplyType StatApplyType => StatApplyType.Multiply;
}

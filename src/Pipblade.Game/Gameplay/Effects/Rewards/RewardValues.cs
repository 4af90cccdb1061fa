using System.Globalization;

namespace Pipblade.Game.Gameplay.Effects.Rewards;

/// <summary>How a reward's values grow with its charm's slot, and how texts show them.</summary>
public static class RewardValues
{
    extension(EffectData? data)
    {
        /// <summary>1 for anything but a charm that grows with the level of its slot.</summary>
        public float SlotMultiplier =>
            data is CharmData { CharmConfig.IsMultipliedByTableSlotLevel: true } charm
                ? Service.Table.GetCharmSlotMultiplier(charm)
                : 1f;

        public float BySlot(float value) => value * data.SlotMultiplier;

        /// <summary>Rounded down.</summary>
        public int BySlot(int value) => (int)MathF.Floor(value * data.SlotMultiplier);
    }

    /// <summary>Without the stray digits that a product of floats leaves.</summary>
    public static string Brief(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>"+3", in the colour of what is gained.</summary>
    public static string Gain(float value, TextColorType kind) => $"+{Brief(value)}".WrapIntoColor(kind);

    public static string GainWithIcon(int value, TextColorType kind) =>
        $"+{value} {ConfigsData.ColorsConfig.GetTextColorsData(kind)?.TextSpriteId}".WrapIntoColor(kind);

    /// <summary>"+20 Points".</summary>
    public static string NamedPoints(int value) =>
        $"+{value} {Texts.Get("Blue.Title")}".WrapIntoColor(TextColorType.Damage);

    /// <summary>"+3 Multiplier".</summary>
    public static string NamedMultiplier(float value) =>
        $"+{Brief(value)} {Texts.Get("Red.Title")}".WrapIntoColor(TextColorType.Multiplier);

    /// <summary>"X1.5".</summary>
    public static string Factor(float value) => $"X{Brief(value)}".WrapIntoColor(TextColorType.Multiplier);

    /// <summary>"Multiplier X1.5".</summary>
    public static string NamedFactor(float value) =>
        $"{Texts.Get("Red.Title")} X{Brief(value)}".WrapIntoColor(TextColorType.Multiplier);

    public static string IconOf(CurrencyType currency) => ConfigsData.Wallet.GetCurrencyData(currency).TextSpriteId;

    public static string Essence(object amount, string sign = "") =>
        $"{sign}{IconOf(CurrencyType.Essence)}{amount}".WrapIntoColor(TextColorType.Essence);
}

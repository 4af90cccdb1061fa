namespace Pipblade.Game.Gameplay.Effects;

/// <summary>A record that carries an effect: a charm, blessing, rune, sword, table or enemy.</summary>
public interface IEffectConfig
{
    /// <summary>The key under which its owners are saved.</summary>
    string ConfigName { get; }

    Effect? BaseEffect { get; }

    string Description(EffectData? data);

    /// <summary>The text that floats up when the effect fires.</summary>
    string ApplyEffectText(EffectData? data);
}

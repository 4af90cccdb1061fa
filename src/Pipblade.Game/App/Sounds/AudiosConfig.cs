/*
 * Holds the settings of the sound effects and lets callers find them by string. The first lookup
 * reflects over the properties and keeps those declared as Audio in a dictionary keyed by property
 * name, which later lookups reuse. AudioService resolves its named sounds through GetAudioByName,
 * so renaming a property changes the name that callers must pass.
 */
namespace Pipblade.Game.App.Sounds;

/// <summary>Every sound of the game. A sound goes by the name of its property here.</summary>
public sealed class AudiosConfig : ConfigRecord
{
    private Dictionary<string, Audio>? _byName;

    /// <summary>The sound switch of a new player.</summary>
    public bool SoundOn { get; init; }
    /// <summary>
    /// A starting size, not a cap: AudioSourcesController makes this many voices up front and adds
    /// more when all are busy.
    /// </summary>
    public int PoolSize { get; init; } = 25;
    public required ITemplate<SoundObject> SoundTemplate { get; init; }

    /// <summary>
    /// Music is not an Audio, so GetAudioByName does not find the themes.
    /// </summary>
    public Music? MenuTheme { get; init; }
    public Music? GameplayTheme { get; init; }

    public required Audio ButtonClick { get; init; }
    public required Audio DiceCount { get; init; }
    public required Audio CharmCount { get; init; }
    public required Audio DiceFly { get; init; }
    public required Audio TotalCount { get; init; }
    public required Audio Damage { get; init; }
    public required Audio Discard { get; init; }
    public required Audio AttackButtonSound { get; init; }
    public required Audio DiceWoodHit { get; init; }
    public required Audio FireSound { get; init; }
    public required Audio LevelWinSound { get; init; }
    public required Audio LevelFailSound { get; init; }
    public required Audio EnemyAttackSound { get; init; }
    public required Audio ShopPurchaseSound { get; init; }
    public required Audio SelectPackSound { get; init; }
    public required Audio EssenceDiceEffect { get; init; }
    public required Audio EnlargeMultiDiceEffect { get; init; }
    public required Audio BreakGlassDiceEffect { get; init; }
    public required Audio AddMultiDiceEffect { get; init; }
    public required Audio AddDamageDiceEffect { get; init; }
    public required Audio AddHealthDiceEffect { get; init; }
    public required Audio ProgressionCollectReward { get; init; }

    public IReadOnlyDictionary<string, Audio> AudioDictionary => _byName ??= CollectSounds();

    /// <summary>
    /// An unknown name, or one that differs only in case, gives null after the warning.
    /// </summary>
    public Audio? GetAudioByName(string audioName)
    {
        if (!AudioDictionary.TryGetValue(audioName, out var audio))
            Log.Warning($"Audio with name {audioName} not found in dictionary");
        return audio;
    }

    /// <summary>
    /// The declared type must match exactly: a property declared as SingleAudio would be left out.
    /// </summary>
    private Dictionary<string, Audio> CollectSounds() =>
        typeof(AudiosConfig)
            .GetProperties()
            .Where(property => property.PropertyType == typeof(Audio))
            .ToDictionary(property => property.Name, property => (Audio)property.GetValue(this)!);
}

namespace Pipblade.Game.Meta.Economy.Figurines;

/// <summary>Keeps which figurine stands for the player. Equipping one does not save.</summary>
public sealed class HeroFigurineService : IService, ISaveable
{
    public HeroFigurineService() => this.RegisterSaveable();

    public event Action<HeroFigurineSO>? OnHeroEquipped;

    /// <summary>The place in the list of figurines, which must therefore keep its order.</summary>
    [Saveable, Initializable]
    public int HeroFigurineIndex { get; private set; }

    public HeroFigurineSO EquippedHeroData => Heroes[OrFirst(HeroFigurineIndex)];

    private static List<HeroFigurineSO> Heroes => ConfigsData.HeroFigurineConfigs.Configs;

    public void Init() => HeroFigurineIndex = OrFirst(HeroFigurineIndex);

    IEnumerable<SavedBound> ISaveable.Bounds => [SavedBound.IndexInto(nameof(HeroFigurineIndex), Heroes.Count)];

    public void FillInitializableProperty(string property) => HeroFigurineIndex = 0;

    public void EquipHero(HeroFigurineSO hero) => EquipHero(Heroes.IndexOf(hero));

    public void EquipHero(int index)
    {
        if (index == HeroFigurineIndex)
            return;

        HeroFigurineIndex = OrFirst(index);
        OnHeroEquipped?.Invoke(EquippedHeroData);
    }

    /// <summary>Has nothing to do: unlocks follow from progress, and are not stored.</summary>
    public void DebugUnlockAll() { }

    private static int OrFirst(int index) => index >= 0 && index < Heroes.Count ? index : 0;
}

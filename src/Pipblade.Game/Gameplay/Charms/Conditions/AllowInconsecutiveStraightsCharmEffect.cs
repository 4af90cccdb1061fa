namespace Pipblade.Game.Gameplay.Charms.Conditions;

/// <summary>Any four or five different faces make a straight.</summary>
public sealed class AllowInconsecutiveStraightsCharmEffect : CharmEffect
{
    private const int OneShortOfAStraight = 3;

    public override bool CanBeApplied(EffectTriggerType trigger, EffectData? data) =>
        base.CanBeApplied(trigger, data) && HasInconsecutiveStraights();

    // Locking the slot took the rule away, and picking dice must not bring it back.
    public override bool CanBeHighlighted(EffectData? data) =>
        !(data is CharmData charm && Service.Charms.IsSlotLocked(Service.Charms.GetCharmSlotIndex(charm)))
        && HasInconsecutiveStraights();

    public override void ApplyEffect(EffectData? data) => Install(LenientFinders());

    public override void RevertEffect(EffectData? data) =>
        Install([new LargeStraightCombinationFinder(), new SmallStraightCombinationFinder()]);

    public override object[] GetDescriptionParameters(EffectData? data) => [];

    /// <summary>The rule is its own reward.</summary>
    public override object[] GetApplyEffectParameters(EffectData? data) => [];

    /// <summary>Also brings the rule in at the third die picked, so that the board names the straight at the fourth.</summary>
    private static bool HasInconsecutiveStraights()
    {
        List<FaceType> faces = [.. BoardManager.Current?.SelectedDice.Select(die => die.TopFaceType) ?? []];
        if (faces.Count == OneShortOfAStraight)
            Install(LenientFinders());
        return faces.Count > OneShortOfAStraight && LenientFinders().Any(finder => Accepts(finder, faces));
    }

    /// <summary>On a copy, since a finder may sort the faces or take some away.</summary>
    private static bool Accepts(CombinationFinder finder, List<FaceType> faces)
    {
        List<FaceType> copy = [.. faces];
        return finder.TryFindCombination(ref copy);
    }

    private static CombinationFinder[] LenientFinders() =>
        [new InconsecutiveLargeStraightCombinationFinder(), new InconsecutiveSmallStraightCombinationFinder()];

    private static void Install(CombinationFinder[] finders)
    {
        foreach (var finder in finders)
            Service.Combinations.OverrideCombinationFinder(finder.CombinationType, finder);
    }
}

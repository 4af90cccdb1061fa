namespace Pipblade.Game.Meta.Progression.Quests;

/// <summary>A quest that could be handed out: a definition, its place in the pool, and one of its targets.</summary>
public sealed record QuestVariant(int QuestDataIndex, QuestDataConfig QuestDataConfig, QuestTarget Target)
{
    public int VariantIndex => QuestDataConfig.TargetVariants.IndexOf(Target);
}

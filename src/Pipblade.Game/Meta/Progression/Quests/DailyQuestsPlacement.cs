namespace Pipblade.Game.Meta.Progression.Quests;

/// <summary>The quests of the day.</summary>
public sealed class DailyQuestsPlacement : QuestsPlacement
{
    public override QuestsPlacementSettings QuestsPlacementSettings => ConfigsData.DailyQuestsPlacementSettings;
}

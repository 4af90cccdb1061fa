namespace Pipblade.Game.Meta.Progression.Road;

/// <summary>A reward standing in the world, with a hand that shows a new player where to tap.</summary>
public sealed class ClaimRewardButton3D : Component
{
    public required Node TappingHandObject { get; init; }

    public void SetTutorialHand(bool active) => TappingHandObject.SetActive(active);
}

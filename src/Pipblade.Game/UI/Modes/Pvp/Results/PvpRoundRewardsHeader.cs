/*
 * Writes the current round into the rewards heading; Build adds the component to the label's own
 * node, where OnCreate looks for it.
 */
namespace Pipblade.Game.UI.Modes.Pvp.Results;

/// <summary>Names the round over what it pays.</summary>
public sealed class PvpRoundRewardsHeader : Component
{
    public static PvpRoundRewardsHeader Build(SceneObject parent) =>
        parent.Label(TextStyle.Name).Sized(600f, 56f).Node.Add<PvpRoundRewardsHeader>();

    protected override void OnCreate() =>
        Node.Require<Label>().Text = Texts.Format("Pvp.RoundRewards", Service.PvpService.CurrentRoundNo);
}

/*
 * Closes the bingo card with a reward line and a row of stars, which light up from the left as
 * squares are completed.
 */
namespace Pipblade.Game.UI.Modes.Mining;

/// <summary>The foot of the bingo card: a star for each completed square, and what all of them together add.</summary>
public sealed class MegaBingoElement : BingoElement
{
    private readonly List<Node> _checkBox = [];
    private Label _rewardText = null!;

    public static MegaBingoElement Build(SceneObject parent, int squares)
    {
        var mega = parent.Child<MegaBingoElement>("Mega");
        mega.BuildSquare(Tone.Gold, "Bingo.Mega");
        mega._rewardText = mega.Line(Anchor.Bottom, null).Aligned(Anchor.Right);
        for (var i = 0; i < squares; i++)
        {
            // Stars stand 36 apart, so the third, with i = 2, is at 38 + 72 = 110.
            var box = mega.Icon("StarEmpty", 40f).At(Anchor.BottomLeft, 38f + 36f * i, 38f);
            mega._checkBox.Add(box.Icon("Star", 40f).PoppingIn(0.2f).Hidden().Node);
        }

        return mega;
    }

    /// <summary>
    /// Only switches stars on, so a lower count leaves lit ones alone. A count above the number of
    /// stars changes nothing.
    /// </summary>
    public void ActivateCheckBox(int count)
    {
        if (count > _checkBox.Count)
            return;

        foreach (var box in _checkBox.Take(count))
            box.SetActive(true);
    }

    public void SetRewardText(string value) => _rewardText.Text = value;
}

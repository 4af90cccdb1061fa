namespace Pipblade.Game.UI.Collection.CharmPage;

public static class SectionHeaders
{
    /// <summary>A heading between two rules, for one part of a long list.</summary>
    public static Label SectionHeader(this SceneObject list, string? key = null)
    {
        var row = list.Row(24f).Sized(960f, 72f);
        AddRule();
        var heading = row.Label(key, TextStyle.Heading);
        AddRule();
        return heading;

        void AddRule() => row.Plate(Theme.SoftText.WithAlpha(0.35f)).Tall(6f).Flex().BorderScale = 0.1f;
    }
}

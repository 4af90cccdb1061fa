namespace Pipblade.Playtest.Showcase;

/// <summary>A die standing on a card's emblem, tilted to show three faces, each face showing one of its values.</summary>
internal static class ShowcaseDie
{
    public static DiceModel Build(Node holder, float size, Color color, Color shade)
    {
        var die = DiceModel.Build(holder, size);
        die.Body.Material = new Material
        {
            Color = color,
            Shade = shade,
            Gloss = 0.3f,
        };
        foreach (var (face, value) in die.Faces.Zip(Enum.GetValues<FaceType>().Skip(1)))
            face.Setup(value);
        return die;
    }
}

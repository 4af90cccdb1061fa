namespace Pipblade.Game.UI.Guidance.Narrative;

/// <summary>The faces that dialogs can show: Sir Pip, the old die knight who teaches the game, in his moods.</summary>
public static class Portraits
{
    /// <summary>The node of a portrait's figure itself, in front of its light.</summary>
    public const string FigureName = "Figure";

    /// <summary>The figure's size, which the cast keeps clear of the texts on the screen.</summary>
    public static readonly Vector2 FigureSize = new(355f, 400f);

    [Template("SirPip")]
    public static RectNode SirPip() => Portrait("Tutorial/SirPip");

    [Template("SirPipCheering")]
    public static RectNode SirPipCheering() => Portrait("Tutorial/SirPipCheering");

    [Template("SirPipWorried")]
    public static RectNode SirPipWorried() => Portrait("Tutorial/SirPipWorried");

    private static RectNode Portrait(string picture)
    {
        var portrait = new RectNode("Portrait");
        portrait.Glow(Tone.Violet.Light.WithAlpha(0.45f), 540f);
        // Small enough that, at the top of the screen, he stands clear of the dice.
        portrait.Image(picture).Named(FigureName).Sized(FigureSize.X, FigureSize.Y).Bobbing();
        return portrait;
    }
}

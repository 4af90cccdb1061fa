/*
 * Builds rich text in two ways. The extension methods put a text between an opening and a closing
 * tag and return a new string, so calls nest from the inside out: "a".WrapInBold().WrapInItalic()
 * gives <i><b>a</b></i>. GetUpgradeDifferenceString formats a value and its change with Brief,
 * then colours the change through WrapIntoColor, which needs a row for TextColorType.Upgrade in
 * ColorsConfig.
 */
using System.Globalization;

namespace Pipblade.Game.App.Extensions;

/// <summary>Wraps texts in rich-text tags.</summary>
public static class TextExtensions
{
    extension(string text)
    {
        public string WrapInColor(Color color) => $"<color=#{color.ToHex()}>{text}</color>";

        public string WrapInFaceColor(Color color) => $"<face=#{color.ToHex()}>{text}</face>";

        public string WrapInSizePercent(int percent) => $"<size={percent}%>{text}</size>";

        public string WrapInMonoSpace(float amount) => $"<mspace={amount}em>{text}</mspace>";

        public string WrapInBold() => $"<b>{text}</b>";

        public string WrapInItalic() => $"<i>{text}</i>";

        public string WrapInUnderline() => $"<u>{text}</u>";

        public string WrapInStrike() => $"<s>{text}</s>";

        public string WrapInSuperscript() => $"<sup>{text}</sup>";

        public string WrapInSubscript() => $"<sub>{text}</sub>";

        public string WrapInFont(string fontName) => $"<font={fontName}>{text}</font>";

        public string WrapInAlpha(float alpha) => $"<alpha={alpha}>{text}</alpha>";

        public string WrapInMaterial(string materialName) => $"<material={materialName}>{text}</material>";

        // The tag carries the enumeration member's name exactly as declared.
        public string WrapInAlign(Enum alignment) => $"<align={alignment}>{text}</align>";

        public string WrapInIndent(float indent) => $"<indent={indent}>{text}</indent>";

        public string WrapInLineHeight(float height) => $"<line-height={height}>{text}</line-height>";

        public string WrapInLink(string linkUrl) => $"<link={linkUrl}>{text}</link>";

        public string WrapInSprite(string spriteName) => $"<sprite name={spriteName}>{text}</sprite>";

        public string WrapInMaterialReference(string materialRef) =>
            $"<material-ref={materialRef}>{text}</material-ref>";

        public string WrapInCharSpacing(float spacing) => $"<cspace={spacing}>{text}</cspace>";

        public string WrapInWordSpacing(float spacing) => $"<wspace={spacing}>{text}</wspace>";

        public string WrapInKerning(float kerning) => $"<kerning={kerning}>{text}</kerning>";

        // The tag lists the thickness first, then the main colour and the effect colour.
        public string WrapInOutline(Color color, float thickness, Color effectColor) =>
            $"<outline={thickness} #{color.ToHex()} #{effectColor.ToHex()}>{text}</outline>";

        public string WrapInShadow(Color color, Vector2 offset) =>
            $"<shadow={offset.X},{offset.Y} #{color.ToHex()}>{text}</shadow>";
    }

    /// <summary>
    /// The current value followed by what the next level adds, such as "2(+3)". The format takes the plus sign, if any,
    /// as {0} and the difference as {1}.
    /// </summary>
    public static string GetUpgradeDifferenceString<T>(T currentValue, T nextValue, string upgradeDifferenceFormat)
        where T : INumber<T>
    {
        // Both values become doubles before the subtraction, so an unsigned type cannot wrap round
        // when the next value is smaller.
        var current = double.CreateChecked(currentValue);
        var difference = double.CreateChecked(nextValue) - current;
        // With the format "({0}{1})", 2 to 5 gives "(+3)". For 5 to 3 the sign argument is empty,
        // because Brief already writes the minus, which gives "(-2)". Equal values skip the
        // format, brackets included.
        var change =
            difference == 0
                ? ""
                : string.Format(
                    CultureInfo.InvariantCulture,
                    upgradeDifferenceFormat,
                    difference > 0 ? "+" : "",
                    Brief(difference)
                );
        return Brief(current) + change.WrapIntoColor(TextColorType.Upgrade);
    }

    /// <summary>
    /// Keeps at most two decimals and drops trailing zeros: 2 gives "2", 1.5 gives "1.5" and 1.256
    /// gives "1.26". The invariant culture fixes the point as the decimal sign.
    /// </summary>
    private static string Brief(double value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}

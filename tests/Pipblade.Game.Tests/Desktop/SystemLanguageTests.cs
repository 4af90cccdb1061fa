/*
 * Checks how SystemLanguage.FromEnvironment turns locale variables into a list of language codes,
 * reading them through a lookup passed in so that the machine's own settings play no part.
 */
using Pipblade.Desktop.Devices;

namespace Pipblade.Game.Tests.Desktop;

public sealed class SystemLanguageTests
{
    /// <summary>
    /// Region, encoding and modifier are dropped and repeats removed, so sr_RS@latin and sr_RS give
    /// one sr. C, POSIX, 1234 and empty entries give nothing, and later variables still count.
    /// </summary>
    [Theory]
    [InlineData("", "", "", "", "")]
    [InlineData("", "", "", "es_ES.UTF-8", "es")]
    [InlineData("", "C", "", "es_ES.UTF-8", "es")]
    [InlineData("", "POSIX", "", "", "")]
    [InlineData("", "", "de_DE", "es_ES.UTF-8", "de es")]
    [InlineData("fr:es_MX", "", "", "en_US.UTF-8", "fr es en")]
    [InlineData("", "sr_RS@latin", "", "sr_RS", "sr")]
    [InlineData(":", "", "", "1234", "")]
    public void The_locale_variables_give_the_languages_in_the_order_that_rules(
        string language,
        string all,
        string messages,
        string lang,
        string expected
    )
    {
        var variables = new Dictionary<string, string>
        {
            ["LANGUAGE"] = language,
            ["LC_ALL"] = all,
            ["LC_MESSAGES"] = messages,
            ["LANG"] = lang,
        };

        var codes = SystemLanguage.FromEnvironment(name => variables.GetValueOrDefault(name));

        Assert.Equal(expected.Split(' ', StringSplitOptions.RemoveEmptyEntries), codes);
    }
}

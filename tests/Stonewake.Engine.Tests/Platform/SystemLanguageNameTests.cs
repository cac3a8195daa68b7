/*
 * Pins how a locale string becomes an English language name, and which environment variable
 * supplies that string when several are set.
 */
using Stonewake.Engine.Platform;

namespace Stonewake.Engine.Tests.Platform;

public sealed class SystemLanguageNameTests
{
    [Theory]
    [InlineData("sv_SE.UTF-8", "Swedish")]
    [InlineData("sv", "Swedish")]
    [InlineData("de_DE", "German")]
    [InlineData("en_GB.UTF-8", "English")]
    [InlineData("fr_CA@euro", "French")]
    [InlineData("nb-NO", "Norwegian")]
    [InlineData("C", "English")]
    [InlineData("C.UTF-8", "English")]
    [InlineData("POSIX", "English")]
    [InlineData("sv_SE:en_US", "Swedish")]
    [InlineData("xx_YY", "xx")]
    public void ALocaleGivesTheEnglishNameOfItsLanguage(string locale, string expected)
    {
        // Region, encoding and modifier are dropped, a colon list counts by its first entry, and C
        // and POSIX mean English. A code with no known name comes back as it is: xx_YY gives xx.
        Assert.Equal(expected, SystemLanguageName.FromLocale(locale));
    }

    [Theory]
    [InlineData(null, null, "sv_SE.UTF-8", null, "Swedish")]
    [InlineData("de_DE.UTF-8", null, "sv_SE.UTF-8", null, "German")]
    [InlineData(null, "fi_FI", "sv_SE.UTF-8", null, "Finnish")]
    [InlineData("", " ", null, "it", "Italian")]
    [InlineData(null, null, null, null, "English")]
    [InlineData("", "", "", "", "English")]
    public void TheFirstSetLocaleVariableDecides(string? lcAll, string? lcMessages, string? lang, string? language, string expected)
    {
        var variables = new Dictionary<string, string?>
        {
            ["LC_ALL"] = lcAll,
            ["LC_MESSAGES"] = lcMessages,
            ["LANG"] = lang,
            ["LANGUAGE"] = language,
        };

        // The lookup is passed in, so the machine's own locale has no effect. Blank values count
        // as unset: with "", " " and null before it, LANGUAGE's "it" gives Italian.
        Assert.Equal(expected, SystemLanguageName.FromEnvironment(name => variables.GetValueOrDefault(name)));
    }
}

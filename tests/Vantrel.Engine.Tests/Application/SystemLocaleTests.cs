/*
 * Checks which source SystemLocale.Detect takes the language from, using a made-up environment and
 * culture name.
 */
using Vantrel.Engine;

namespace Vantrel.Engine.Tests.Application;

public class SystemLocaleTests
{
    // Each case: the environment as "NAME=value" pairs, the culture name the runtime reports, and the
    // expected tag ("" for none).
    [Theory]
    [InlineData("LANG=pl_PL.UTF-8", "", "pl-PL")]
    [InlineData("LANG=en_US.UTF-8;LC_MESSAGES=sv_SE.UTF-8", "", "sv-SE")]
    [InlineData("LANG=en_US.UTF-8;LC_MESSAGES=sv_SE.UTF-8;LC_ALL=de_DE.UTF-8", "", "de-DE")]
    [InlineData("LANG=en_US.UTF-8;LANGUAGE=zh_TW:en", "", "zh-TW")]
    [InlineData("LANG=en_US.UTF-8;LANGUAGE=:bogus-name:fr", "", "fr")]
    [InlineData("LANG=C.UTF-8;LANGUAGE=fr_FR", "", "")]
    [InlineData("LC_ALL=POSIX;LANG=pl_PL.UTF-8", "", "")]
    [InlineData("", "ja-JP", "ja-JP")]
    [InlineData("LANGUAGE=fr", "", "")]
    [InlineData("", "", "")]
    public void The_language_follows_the_locale_variables(string environment, string culture, string expected)
    {
        var variables = environment.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('=', 2))
            .ToDictionary(pair => pair[0], pair => pair[1]);

        var tag = SystemLocale.Detect(name => variables.GetValueOrDefault(name), culture);

        Assert.Equal(expected, tag?.Name ?? "");
    }
}

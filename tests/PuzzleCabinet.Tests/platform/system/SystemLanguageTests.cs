/*
 * Checks how SystemInfo.FromCode turns a locale code into one of the game's languages.
 */
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Tests.Platform;

public class SystemLanguageTests
{
    /// <summary>
    /// Only the part before "_" or "-" counts, in either case, so "DE-de" is German. It must match
    /// fully: "f" and "fi_FI" are not French. The neutral locales "C" and "POSIX" mean English, but
    /// a blank or null code gives Other.
    /// </summary>
    [Theory]
    [InlineData("fr_FR.UTF-8", SystemLanguage.French)]
    [InlineData("fr", SystemLanguage.French)]
    [InlineData("de_AT", SystemLanguage.German)]
    [InlineData("DE-de", SystemLanguage.German)]
    [InlineData("en_US", SystemLanguage.English)]
    [InlineData("en-GB", SystemLanguage.English)]
    [InlineData("C", SystemLanguage.English)]
    [InlineData("POSIX", SystemLanguage.English)]
    [InlineData("fi_FI", SystemLanguage.Other)]
    [InlineData("f", SystemLanguage.Other)]
    [InlineData("", SystemLanguage.Other)]
    [InlineData("  ", SystemLanguage.Other)]
    [InlineData(null, SystemLanguage.Other)]
    public void Locale_codes_map_to_the_languages_the_game_knows(string? code, SystemLanguage expected)
        => Assert.Equal(expected, SystemInfo.FromCode(code));
}

using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Core;

/// <summary>Picks a component's own text by the system language: French, else German, else English.</summary>
public static class LocalText
{
    public static string Pick(string english, string french, string german) => SystemInfo.Pick(english, french, german);

    /// <summary>The index of the language in the localization file: 0 French, 1 English, 2 German.</summary>
    public static int FileIndex => SystemInfo.Language switch
    {
        SystemLanguage.French => 0,
        SystemLanguage.German => 2,
        _ => 1,
    };
}

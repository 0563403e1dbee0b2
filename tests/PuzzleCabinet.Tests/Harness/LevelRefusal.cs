using PuzzleCabinet.Core;

namespace PuzzleCabinet.Tests.Harness;

/// <summary>The check a level text the game must refuse goes through.</summary>
public static class LevelRefusal
{
    /// <summary>
    /// Reading must fail with a level file error that names <paramref name="line"/> (null: no line)
    /// and whose message holds <paramref name="fragment"/>. Returns the error for further checks.
    /// </summary>
    public static LevelFileException AssertRefused(Func<object?> read, int? line, string fragment)
    {
        var error = AssertRefused(read, fragment);
        Assert.Equal(line, error.Line);
        return error;
    }

    /// <summary>Reading must fail with a level file error whose message holds <paramref name="fragment"/>.</summary>
    public static LevelFileException AssertRefused(Func<object?> read, string fragment)
    {
        var error = Assert.Throws<LevelFileException>(read);
        Assert.Contains(fragment, error.Message);
        return error;
    }
}

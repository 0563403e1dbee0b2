using System.Collections;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Services;

/// <summary>
/// The screenshot sharing of the game scenes and the menus: at the end of the frame, when the
/// screen is fully drawn, the whole screen is written as an 8-bit RGB PNG to "shared img.png"
/// in the temporary cache folder (replacing the last one), then handed to the share sheet with
/// the subject and the text. If no screenshot could be taken, the text is shared alone rather
/// than an older picture.
/// </summary>
public static class ScreenshotShare
{
    public const string FileName = "shared img.png";

    public static string FilePath => Path.Combine(SystemServices.TemporaryCachePath, FileName);

    /// <summary>The subjects of the two kinds of share, in the player's language.</summary>
    public static string ScoreSubject => SystemInfo.Pick("Share score", "Partager le score", "Punktestand teilen");
    public static string AppSubject => SystemInfo.Pick("Share the app", "Partager l’application", "App teilen");

    /// <summary>The timed routine that takes the screenshot and shares it.</summary>
    public static IEnumerator TakeAndShare(string subject, string text)
    {
        yield return Wait.EndOfFrame;
        ShareSheet.Share(Capture(), subject, text);
    }

    /// <summary>Writes the screenshot anew; its path, or null when it could not be written.</summary>
    static string? Capture()
    {
        var path = FilePath;
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"the last screenshot {path} could not be removed: {e.Message}");
            return null;
        }
        if (Engine.Current.Backend.SaveScreenshot(path)) return path;
        Log.Error($"no screenshot could be written to {path}; the text is shared without it");
        return null;
    }
}

using System.Numerics;
using static PuzzleCabinet.Platform.OverlayPainter;

namespace PuzzleCabinet.Platform;

/// <summary>How the share panel looks: a card over the dimmed game with the subject, the
/// picture (when there is one), the text, and its buttons stacked at the bottom.</summary>
sealed class ShareSheetView
{
    static readonly CanvasBox Screen = new(0, 0, Viewport.CanvasWidth, Viewport.CanvasHeight);
    static readonly CanvasBox Card = new(0, 10, 480, 820);
    static readonly CanvasBox PictureBox = new(0, 150, 400, 400);
    static readonly CanvasBox TextUnderPicture = new(0, -112, 420, 104);
    static readonly CanvasBox TextAlone = new(0, 150, 420, 400);
    static readonly Vector2 ButtonSize = new(360, 60);

    static readonly Color Ink = Color.Hex("#2b2d42");
    static readonly Color Frame = Color.Hex("#e3dccd");

    (string text, float pixelsPerUnit, Vector2 box)? laidOutFor;
    TextLayout? layout;

    /// <summary>The button of an action on the panel of this request; none for opening a picture that is not there.</summary>
    public static CanvasBox? Button(ShareRequest request, ShareAction action) => action switch
    {
        ShareAction.CopyText => new CanvasBox(new Vector2(0, -215), ButtonSize),
        ShareAction.OpenPicture when request.FilePath != null => new CanvasBox(new Vector2(0, -290), ButtonSize),
        ShareAction.OpenPicture => null,
        _ => new CanvasBox(new Vector2(0, -365), ButtonSize),
    };

    public static ShareAction? ActionAt(ShareRequest request, Vector2 canvasPoint)
    {
        foreach (var action in Enum.GetValues<ShareAction>())
            if (Button(request, action) is { } box && box.Contains(canvasPoint)) return action;
        return null;
    }

    public void Draw(IDrawSurface s, ShareRequest request, bool textCopied)
    {
        var viewport = s.Viewport;
        float u = viewport.PixelsPerCanvasUnit;
        s.Rect(Screen.OnScreen(viewport), Color.Black.WithAlpha(0.7f));
        s.Rect(Card.OnScreen(viewport), Color.Hex("#fffdf8"), 0.08f);
        TextCentered(s, request.Subject, new Vector2(0, 380), 34, Ink, true, 420);

        var textBox = TextAlone;
        if (request.FilePath != null)
        {
            var frame = PictureBox.OnScreen(viewport);
            s.Rect(frame, Frame, 0.04f);
            s.Picture(request.FilePath, new ScreenRect(frame.X + 4 * u, frame.Y + 4 * u, frame.Width - 8 * u, frame.Height - 8 * u));
            textBox = TextUnderPicture;
        }
        DrawText(s, request.Text, textBox);

        OverlayPainter.Button(s, Button(request, ShareAction.CopyText)!.Value, Color.Hex("#43b561"), textCopied ? "Text copied" : "Copy the text");
        if (Button(request, ShareAction.OpenPicture) is { } open) OverlayPainter.Button(s, open, Color.Hex("#4fb6f0"), "Open the picture");
        OverlayPainter.Button(s, Button(request, ShareAction.Close)!.Value, Color.Hex("#8d90a6"), "Close");
    }

    /// <summary>The text wrapped in its box, as large as fits up to its normal size; laid out again only when it changes.</summary>
    void DrawText(IDrawSurface s, string text, CanvasBox box)
    {
        var viewport = s.Viewport;
        float u = viewport.PixelsPerCanvasUnit;
        var key = (text, u, box.Size);
        if (layout == null || laidOutFor != key)
        {
            var settings = new TextLayoutSettings(26, u, box.Size.X * u, box.Size.Y * u, TextAlign.Center, VerticalCenter: true);
            layout = TextFit.Largest(new[] { new TextRun(text, TextStyle.Plain) }, settings, 12, 26, Engine.Current.TextMeasurer);
            laidOutFor = key;
        }
        var rect = box.OnScreen(viewport);
        TextPainter.Draw(s, layout, new Vector2(rect.X, rect.Y), Vector2.One, Ink, 1);
    }
}

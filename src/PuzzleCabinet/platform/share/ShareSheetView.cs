using System.Numerics;
using static PuzzleCabinet.Platform.OverlayPainter;

namespace PuzzleCabinet.Platform;

/// <summary>How the share panel looks: a card over the dimmed game with the subject, the
/// picture (when there is one), the text, and its buttons stacked below.</summary>
sealed class ShareSheetView
{
    /// <summary>Where everything goes on the card, in canvas units.</summary>
    readonly record struct Layout(CanvasBox Card, float TitleY, CanvasBox? Picture, CanvasBox Text, CanvasBox Copy, CanvasBox? Open, CanvasBox Close);

    static readonly Vector2 ButtonSize = new(360, 60);
    static readonly Layout WithPicture = new(new CanvasBox(0, 10, 480, 820), 380, new CanvasBox(0, 150, 400, 400),
        new CanvasBox(0, -112, 420, 104), ButtonAt(-215), ButtonAt(-290), ButtonAt(-365));
    static readonly Layout TextOnly = new(new CanvasBox(0, 20, 480, 440), 200, null,
        new CanvasBox(0, 100, 420, 130), ButtonAt(-40), null, ButtonAt(-115));

    static readonly Color Frame = Color.Hex("#e3dccd");

    (string text, float pixelsPerUnit, Vector2 box)? laidOutFor;
    TextLayout? layout;

    static CanvasBox ButtonAt(float y) => new(new Vector2(0, y), ButtonSize);

    static Layout For(ShareRequest request) => request.FilePath != null ? WithPicture : TextOnly;

    /// <summary>The button of an action on the panel of this request; none for opening a picture that is not there.</summary>
    public static CanvasBox? Button(ShareRequest request, ShareAction action)
    {
        var layout = For(request);
        return action switch
        {
            ShareAction.CopyText => layout.Copy,
            ShareAction.OpenPicture => layout.Open,
            _ => layout.Close,
        };
    }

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
        var place = For(request);
        DimGame(s);
        s.Rect(place.Card.OnScreen(viewport), Color.Hex("#fffdf8"), 0.08f);
        TextCentered(s, request.Subject, new Vector2(0, place.TitleY), 34, Ink, true, 420);
        if (request.FilePath != null && place.Picture is { } pictureBox)
        {
            var frame = pictureBox.OnScreen(viewport);
            s.Rect(frame, Frame, 0.04f);
            s.Picture(request.FilePath, new ScreenRect(frame.X + 4 * u, frame.Y + 4 * u, frame.Width - 8 * u, frame.Height - 8 * u));
        }
        DrawText(s, request.Text, place.Text);
        var copy = textCopied ? SystemInfo.Pick("Text copied", "Texte copié", "Text kopiert") : SystemInfo.Pick("Copy the text", "Copier le texte", "Text kopieren");
        OverlayPainter.Button(s, place.Copy, Color.Hex("#43b561"), copy);
        if (place.Open is { } open) OverlayPainter.Button(s, open, Color.Hex("#4fb6f0"), SystemInfo.Pick("Open the picture", "Ouvrir l’image", "Bild öffnen"));
        OverlayPainter.Button(s, place.Close, Color.Hex("#8d90a6"), SystemInfo.Pick("Close", "Fermer", "Schließen"));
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

/*
 * Paints whichever advert AdNetwork has up, and owns the rectangles that AdNetwork.Handle tests
 * presses against, so moving a box here moves both the picture and its press area. Draw reads the
 * network's state afresh on each call and hands over to one method per kind of advert. Nothing
 * about the animation is stored: the video's picture is worked out from SecondsShown alone.
 * Positions are in canvas units with y up and become window pixels only when drawn.
 */
using System.Numerics;
using static PuzzleCabinet.Platform.OverlayPainter;

namespace PuzzleCabinet.Platform.Ads;

/// <summary>How the house adverts look: the banner strip, the interstitial card and the
/// rewarded video with its countdown.</summary>
sealed class AdOverlayView
{
    public static readonly CanvasBox BannerRect = new(0, -425, 320, 50);
    static readonly CanvasBox Card = new(0, 20, 460, 660);
    /// <summary>
    /// Sits 6 units inside the top right corner of Card, which reaches x 230 and y 350; it does not
    /// follow if Card is moved.
    /// </summary>
    static readonly CanvasBox InterstitialClose = new(196, 316, 56, 56);
    static readonly CanvasBox InterstitialAction = new(0, -230, 300, 80);
    static readonly CanvasBox VideoClose = new(226, 406, 56, 56);
    static readonly CanvasBox VideoAction = new(0, -375, 260, 76);

    static readonly Color Go = Color.Hex("#43b561");

    readonly AdNetwork network;

    public AdOverlayView(AdNetwork network) => this.network = network;

    public static CanvasBox CloseButton(AdUnit unit) => unit is RewardedVideoAd ? VideoClose : InterstitialClose;

    /// <summary>
    /// The video's box is returned even before its button is drawn; AdNetwork.Handle checks the
    /// reward flag, so an early press there does nothing.
    /// </summary>
    public CanvasBox ActionButton(AdUnit unit) => unit is RewardedVideoAd ? VideoAction : InterstitialAction;

    public void Draw(IDrawSurface surface)
    {
        // Full-screen adverts come before the banner, in the same order as Handle tests them, so a
        // hidden banner takes no press.
        if (network.Showing is InterstitialAd interstitial) DrawInterstitial(surface, interstitial);
        else if (network.Showing is RewardedVideoAd video) DrawVideo(surface, video);
        else if (network.Banner is { State: AdState.Loaded } banner) DrawBanner(surface, banner);
    }

    void DrawBanner(IDrawSurface s, BannerAd banner)
    {
        // Not null here, because AdUnit.CompleteLoad assigns the creative before it sets the state
        // to Loaded.
        var creative = banner.Creative!;
        var box = BannerRect.OnScreen(s.Viewport);
        float u = s.Viewport.PixelsPerCanvasUnit;
        s.Rect(box, Color.White, 0.3f);
        s.RectOutline(box, 1.5f * u, creative.Accent, 0.3f);
        Icon(s, creative, new CanvasBox(BannerRect.Center + new Vector2(-132, 0), new Vector2(38, 38)));
        // The text starts at -106 and may be 180 wide, so it ends by 74, 12 units short of the
        // play box that begins at 86.
        TextLeft(s, creative.Title, BannerRect.Center + new Vector2(-106, 9), 17, 180, Ink, true);
        TextLeft(s, creative.Tagline, BannerRect.Center + new Vector2(-106, -11), 12, 180, Color.Hex("#6b6f85"), false);
        var play = new CanvasBox(BannerRect.Center + new Vector2(118, 0), new Vector2(64, 30));
        s.Rect(play.OnScreen(s.Viewport), creative.Accent, 1f);
        TextCentered(s, SystemInfo.Pick("PLAY", "JOUER", "SPIELEN"), play.Center, 14, Color.White, true, maxWidth: 58);
        Tag(s, BannerRect.Center + new Vector2(-150, 18));
    }

    void DrawInterstitial(IDrawSurface s, InterstitialAd ad)
    {
        var creative = ad.Creative!;
        DimGame(s);
        s.Rect(Card.OnScreen(s.Viewport), Color.White, 0.08f);
        // Spans y 150 to 350, flush with the top of Card; the icon is drawn afterwards because it
        // overlaps the lower part.
        var header = new CanvasBox(Card.Center + new Vector2(0, 230), new Vector2(Card.Size.X, 200));
        s.Rect(header.OnScreen(s.Viewport), creative.Accent.WithAlpha(0.25f), 0.15f);
        Icon(s, creative, new CanvasBox(Card.Center + new Vector2(0, 140), new Vector2(220, 220)));
        TextCentered(s, creative.Title, Card.Center + new Vector2(0, -20), 40, Ink, true, maxWidth: 420);
        TextCentered(s, creative.Tagline, Card.Center + new Vector2(0, -80), 24, Color.Hex("#6b6f85"), false, maxWidth: 420);
        Button(s, InterstitialAction, Go, SystemInfo.Pick("Play now", "Jouer", "Jetzt spielen"));
        CloseCircle(s, InterstitialClose);
        Tag(s, Card.Center + new Vector2(-196, 306));
    }

    void DrawVideo(IDrawSurface s, RewardedVideoAd video)
    {
        var creative = video.Creative!;
        // The same clock decides the reward in AdNetwork.OnFrame, so the countdown and the grant
        // keep together.
        float t = (float)network.SecondsShown;
        // Fills the whole window and not just the canvas, so none of the game shows around the
        // stage.
        s.Rect(s.Viewport.Window, Color.Hex("#141a33"));
        var stage = new CanvasBox(0, 60, 480, 480);
        s.Rect(stage.OnScreen(s.Viewport), creative.Accent.WithAlpha(0.35f), 0.06f);
        for (int i = 0; i < 7; i++)
        {
            // Each dot gets its own speed and starting phase so that they do not move as one. A
            // centre strays at most 190 units and the largest dot has a half size of 25, which
            // stays within the stage's 240.
            float phase = t * (0.7f + i * 0.13f) + i * 1.7f;
            var at = stage.Center + new Vector2(MathF.Sin(phase) * 190, MathF.Cos(phase * 1.3f) * 190);
            var dot = new CanvasBox(at, new Vector2(26 + i * 4, 26 + i * 4));
            s.Rect(dot.OnScreen(s.Viewport), Color.Hex(i % 2 == 0 ? "#ffb43c" : "#4fb6f0").WithAlpha(0.85f), 1f);
        }
        float pulse = 200 + 18 * MathF.Sin(t * 4);
        Icon(s, creative, new CanvasBox(stage.Center, new Vector2(pulse, pulse)));
        TextCentered(s, creative.Title, new Vector2(0, -225), 34, Color.White, true, maxWidth: 480);
        float left = MathF.Max(0, RewardedVideoAd.Seconds - t);
        var bar = new CanvasBox(0, -268, 420, 16);
        s.Rect(bar.OnScreen(s.Viewport), Color.White.WithAlpha(0.2f), 1f);
        float done = Math.Clamp(t / RewardedVideoAd.Seconds, 0, 1);
        // Grows from a fixed left end: at 3.2 s done is 0.32, the width 134.4 and the centre -210
        // + 67.2 = -142.8. At zero there is nothing to draw.
        if (done > 0)
            s.Rect(new CanvasBox(new Vector2(bar.Center.X - bar.Size.X / 2 + bar.Size.X * done / 2, bar.Center.Y), new Vector2(bar.Size.X * done, bar.Size.Y)).OnScreen(s.Viewport), Go, 1f);
        if (network.RewardGranted)
        {
            TextCentered(s, SystemInfo.Pick("Reward earned!", "Récompense gagnée !", "Belohnung erhalten!"), new Vector2(0, -306), 26, Color.Hex("#8ef0a8"), true);
            Button(s, VideoAction, Go, SystemInfo.Pick("Close", "Fermer", "Schließen"));
        }
        else
        {
            // Rounded up, so 6.8 s left reads 7 and 0 appears only when the time has run out.
            var seconds = MathF.Ceiling(left).ToString("0");
            TextCentered(s, SystemInfo.Pick($"Reward in {seconds} s", $"Récompense dans {seconds} s", $"Belohnung in {seconds} s"), new Vector2(0, -306), 26, Color.White, false);
        }
        CloseCircle(s, VideoClose);
        Tag(s, new Vector2(-226, 414));
    }

    void Icon(IDrawSurface s, HouseAdCreative creative, CanvasBox box)
    {
        // Without a path, or when the load gives null, a plain box in the accent colour takes the
        // icon's place.
        var sprite = creative.SpritePath == null ? null : Engine.Current.Assets.Load<Sprite>(creative.SpritePath);
        var rect = box.OnScreen(s.Viewport);
        if (sprite != null) s.Sprite(sprite, rect.Center, new Vector2(rect.Width, rect.Height), 0, Color.White);
        else s.Rect(rect, creative.Accent, 1f);
    }

    /// <summary>The advert's label, its left end 17 units left of <paramref name="at"/>, as long as its word needs.</summary>
    static void Tag(IDrawSurface s, Vector2 at)
    {
        const float Size = 12, Shortest = 34;
        var word = SystemInfo.Pick("Ad", "Pub", "Anzeige");
        float ppu = s.Viewport.PixelsPerCanvasUnit;
        float width = MathF.Max(Shortest, Engine.Current.TextMeasurer.Width(word, Size * ppu, true) / ppu + 10);
        // Half of the extra width is added to the centre to hold the left end still: a word 40
        // wide gives a tag of 50, moved right by 8, with its left end still at -17.
        var center = at + new Vector2((width - Shortest) / 2, 0);
        s.Rect(new CanvasBox(center, new Vector2(width, 18)).OnScreen(s.Viewport), Color.Hex("#f5c23d"), 0.4f);
        TextCentered(s, word, center, Size, Ink, true);
    }

    static void TextLeft(IDrawSurface s, string text, Vector2 canvasLeft, float canvasSize, float maxWidth, Color color, bool bold)
    {
        float px = Fitted(s, text, canvasSize, maxWidth, bold);
        var p = s.Viewport.CanvasToScreen(canvasLeft);
        // The given point is the left end at mid-height, while the surface is handed the top of
        // the line, hence half a line height up.
        s.Text(text, new Vector2(p.X, p.Y - Engine.Current.TextMeasurer.LineHeight(px) / 2), px, color, bold);
    }
}

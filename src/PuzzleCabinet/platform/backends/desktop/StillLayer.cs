using Raylib_cs;

namespace PuzzleCabinet.Platform.Desktop;

/// <summary>
/// A picture of the calls of a frame that stand still, kept in a texture of the window's size
/// while <see cref="StillPicturePlan"/> finds it good: a frame copies it onto the window pixel
/// for pixel and draws only the calls it was painted without over it.
/// </summary>
sealed class StillLayer(CallBounds bounds)
{
    readonly StillPicturePlan plan = new(bounds);
    RenderTexture2D target;

    public bool DrawnOver(int index) => plan.DrawnOver(index);

    public bool StandsStill(int index) => plan.StandsStill(index);

    /// <summary>Whether the picture holds the calls of the frame last planned that are not drawn over it.</summary>
    public bool Covers => plan.Covers && SameSize();

    /// <summary>Looks at the frame; true when a new picture is worth painting (see <see cref="Keep"/>).</summary>
    public bool Plan(FrameRecording frame, int frameNumber) => plan.Look(frame, frameNumber, SameSize());

    /// <summary>Paints the picture: <paramref name="draw"/> draws the frame's still calls into it.</summary>
    public void Keep(Action draw)
    {
        if (!SameSize())
        {
            if (target.Id != 0) Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
        }
        Raylib.BeginTextureMode(target);
        draw();
        Raylib.EndTextureMode();
        plan.Painted();
    }

    /// <summary>Copies the picture onto the window.</summary>
    public void Show() => PictureCopy.Blit(target);

    bool SameSize() => target.Id != 0 && target.Texture.Width == Raylib.GetScreenWidth() && target.Texture.Height == Raylib.GetScreenHeight();
}

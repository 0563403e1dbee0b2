using Raylib_cs;

namespace PuzzleCabinet.Platform.Desktop;

/// <summary>Copies a picture kept in a render texture of the window's size onto the window row
/// for row: it was drawn the way the window is, so no texture is sampled and nothing blends.</summary>
static class PictureCopy
{
    public static void Blit(RenderTexture2D picture)
    {
        const int ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, ColorBuffer = 0x4000;
        Rlgl.DrawRenderBatchActive();
        int width = picture.Texture.Width, height = picture.Texture.Height;
        Rlgl.BindFramebuffer(ReadFramebuffer, picture.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBuffer);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
    }

    /// <summary>The copy between framebuffers (corners of the source, then of the destination).</summary>
    [System.Runtime.InteropServices.DllImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    static extern void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int bufferMask);
}

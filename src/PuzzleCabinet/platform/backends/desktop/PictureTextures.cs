using Raylib_cs;

namespace PuzzleCabinet.Platform.Desktop;

/// <summary>Textures of picture files (shared screenshots), loaded once per version of the file
/// and smoothed through a mipmap so that a large picture shown small stays clean.</summary>
sealed class PictureTextures
{
    public sealed record Loaded(Texture2D Texture);

    readonly FileVersionCache<Loaded> cache = new(Load, loaded => Raylib.UnloadTexture(loaded.Texture));

    public Loaded? Get(string path) => cache.Get(path);

    static Loaded? Load(string path)
    {
        var texture = Raylib.LoadTexture(path);
        if (texture.Id == 0)
        {
            Log.Error($"picture {path} could not be loaded");
            return null;
        }
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return new Loaded(texture);
    }
}

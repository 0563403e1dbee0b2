namespace PuzzleCabinet.Platform;

/// <summary>A part of the platform that needs a moment of every frame, even while the scene is paused.</summary>
public interface IFrameService
{
    void OnFrame(Engine engine);
}

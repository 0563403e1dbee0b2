namespace PuzzleCabinet.Platform;

/// <summary>A component whose object's children are drawn, and take presses, only inside a rectangle.</summary>
public interface IClipsChildren
{
    ScreenRect ChildClip(Viewport viewport);
}

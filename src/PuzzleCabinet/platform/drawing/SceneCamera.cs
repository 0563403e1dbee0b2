namespace PuzzleCabinet.Platform;

/// <summary>The scene's camera: the picture stays centred on this object's position (moving the object shakes or pans the view).</summary>
public sealed class SceneCamera : Component
{
    protected internal override void OnStart() => Follow();

    protected internal override void OnFrame() => Follow();

    void Follow() => Engine.Current.CameraCenter = Transform.Position2;
}

namespace PuzzleCabinet.Platform;

/// <summary>
/// A picture made of vector shapes. It has a size in world units (at scale 1) and paints
/// itself into a unit box; the desktop backend renders it at the resolution it is shown at.
/// </summary>
public sealed class Sprite
{
    public string Name { get; }
    public float Width { get; }
    public float Height { get; }
    public Action<IVectorPainter> Paint { get; }

    public Sprite(string name, float width, float height, Action<IVectorPainter> paint)
    {
        Name = name;
        Width = width;
        Height = height;
        Paint = paint;
    }

    public override string ToString() => Name;
}

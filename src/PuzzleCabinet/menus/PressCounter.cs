using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Menus;

/// <summary>
/// A button made of a sprite and a text: a press inside its rectangle counts, shows the count
/// in the text, gives the face the next colour and clicks.
/// </summary>
public sealed class PressCounter : Component
{
    /// <summary>The pressable size in world units, centred on the object (scaled with it).</summary>
    public System.Numerics.Vector2 Size = new(1, 1);
    public SpriteRenderer? Face;
    public WorldText? Label;
    public Color[] Colors = { Color.White };
    /// <summary>The label after a press; {0} is the count.</summary>
    public string CountFormat = "Pressed {0}";

    public int Count { get; private set; }

    protected internal override void OnStart()
    {
        if (Face != null) Face.Color = Colors[0];
    }

    protected internal override void OnFrame()
    {
        if (Pointer.Pressed && Contains(Pointer.World)) Press();
    }

    bool Contains(System.Numerics.Vector2 world)
    {
        var scale = Transform.LossyScale;
        var half = Size * new System.Numerics.Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) / 2;
        var offset = world - Transform.Position2;
        return MathF.Abs(offset.X) <= half.X && MathF.Abs(offset.Y) <= half.Y;
    }

    void Press()
    {
        Count++;
        if (Label != null) Label.Text = string.Format(CountFormat, Count);
        if (Face != null) Face.Color = Colors[Count % Colors.Length];
        Sound.Play("click1");
    }
}

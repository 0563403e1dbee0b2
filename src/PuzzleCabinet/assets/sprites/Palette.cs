/*
 * Holds the named colours that the sprite painters share, so a change here reaches each drawing
 * that reads the name: Indigo and Violet are the two ends of the menu background's gradient, and
 * Paper is the face of both panels and balls.
 */
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Art;

/// <summary>The colours of the game's look.</summary>
public static class Palette
{
    public static readonly Color Night = Color.Hex("#23305e");
    public static readonly Color Indigo = Color.Hex("#34449a");
    public static readonly Color Violet = Color.Hex("#6a3fa0");
    public static readonly Color Amber = Color.Hex("#ffb43c");
    public static readonly Color AmberDark = Color.Hex("#e08a12");
    public static readonly Color Sky = Color.Hex("#4fb6f0");
    public static readonly Color Leaf = Color.Hex("#43b561");
    public static readonly Color LeafDark = Color.Hex("#2e8c47");
    public static readonly Color Coral = Color.Hex("#f2605a");
    public static readonly Color Cream = Color.Hex("#f6f1e7");
    public static readonly Color Paper = Color.Hex("#fffdf8");
    public static readonly Color Ink = Color.Hex("#2b2d42");
    public static readonly Color Muted = Color.Hex("#8d90a6");
    public static readonly Color White = Color.White;
}

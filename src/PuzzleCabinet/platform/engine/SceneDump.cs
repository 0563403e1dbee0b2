/*
 * Walks the active scene's roots and then the kept-alive ones, writing each object before its
 * children, one line apiece.
 */
using System.Text;

namespace PuzzleCabinet.Platform;

/// <summary>The object tree of the running scene as text: name, tag, active flag and shown text.</summary>
public static class SceneDump
{
    public static string Describe(Engine engine)
    {
        var text = new StringBuilder();
        text.Append("scene: ").Append(engine.Scenes.ActiveName).Append('\n');
        foreach (var root in engine.Scenes.ActiveScene.Roots) Append(text, root, 1);
        text.Append("kept alive:\n");
        foreach (var root in engine.Scenes.KeptAlive.Roots) Append(text, root, 1);
        return text.ToString();
    }

    static void Append(StringBuilder text, SceneObject obj, int depth)
    {
        // Two spaces per level: a root at depth 1 gets two, its child four.
        text.Append(' ', depth * 2).Append(obj.Name);
        if (obj.Tag != "Untagged") text.Append(" [").Append(obj.Tag).Append(']');
        // Tests the object's own flag, so an active child of an inactive parent is not marked.
        if (!obj.ActiveSelf) text.Append(" (inactive)");
        var shown = obj.GetText();
        // Line breaks are escaped to keep the object on one line.
        if (shown.Length > 0) text.Append(" \"").Append(shown.Replace("\n", "\\n")).Append('"');
        text.Append('\n');
        foreach (var child in obj.Children) Append(text, child, depth + 1);
    }
}

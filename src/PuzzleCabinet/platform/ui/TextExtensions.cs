namespace PuzzleCabinet.Platform;

/// <summary>Reading and writing the text shown by an object, whichever text component it has.</summary>
public static class TextExtensions
{
    public static void SetText(this SceneObject obj, string text)
    {
        if (obj.GetComponent<Label>() is { } label) label.Text = text;
        else if (obj.GetComponent<WorldText>() is { } world) world.Text = text;
        else if (obj.GetComponent<InputField>() is { } field) field.Text = text;
        else Log.Warn($"'{obj.Name}' has no text to set");
    }

    public static string GetText(this SceneObject obj)
        => obj.GetComponent<Label>()?.Text ?? obj.GetComponent<WorldText>()?.Text ?? obj.GetComponent<InputField>()?.Text ?? "";

    /// <summary>The first text among the object's children (a button's caption).</summary>
    public static SceneObject? FirstChildText(this SceneObject obj)
    {
        foreach (var node in obj.SelfAndDescendants())
            if (node != obj && (node.GetComponent<Label>() != null || node.GetComponent<WorldText>() != null)) return node;
        return null;
    }

    /// <summary>Sets the caption of a button (its first child text).</summary>
    public static void SetCaption(this SceneObject button, string text) => button.FirstChildText()?.SetText(text);
}

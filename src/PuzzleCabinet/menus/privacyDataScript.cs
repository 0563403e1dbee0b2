using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Menus;

/// <summary>Fills the privacy page's text with the statement (English in every language) and leads back to the menu.</summary>
public sealed class privacyDataScript : Component
{
    public const string StatementFile = "privacy.txt";

    readonly TextAsset statement = TextAsset.FromFile(StatementFile);

    /// <summary>The statement, read from its file when first asked for.</summary>
    string privacyDataText => statement.Text;

    protected internal override void OnStart() => GetComponent<Label>()!.Text = privacyDataText;

    protected internal override void OnFrame()
    {
        if (Pointer.BackPressed) Scenes.Load(MainMenuScene.Name);
    }

    public void toMenu() => MenuClick.ThenLoad(MainMenuScene.Name);
}

using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Games.MadQueens;

/// <summary>Shows a glow behind a queen while it is the chosen one.</summary>
public sealed class ChosenQueenHalo : Component
{
    public SceneObject? halo;

    protected internal override void OnFrame() => halo?.SetActive(Tag == ChessScript.SelectedTag);
}

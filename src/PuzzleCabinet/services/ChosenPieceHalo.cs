using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Services;

/// <summary>Shows a glow behind a piece while it is the chosen one (its tag reads "selected").</summary>
public sealed class ChosenPieceHalo : Component
{
    public const string SelectedTag = "selected";

    public SceneObject? halo;

    protected internal override void OnFrame() => halo?.SetActive(Tag == SelectedTag);
}

using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Games.MadQueens;

/// <summary>A line from its own object to the first queen, "qeen (1)", set once on start.</summary>
public sealed class Line : Component
{
    public LineRenderer? line;

    protected internal override void OnStart()
    {
        line = GetComponent<LineRenderer>();
        if (line == null) return;
        line.SetPosition(0, Transform.Position);
        if (SceneObject.Find(ChessScript.QueenName(0)) is { } queen) line.SetPosition(1, queen.Transform.Position);
    }
}

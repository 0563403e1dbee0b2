using System.Numerics;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Services.Hints;

/// <summary>
/// The animation sequence of a hint: after a moment on the empty board, the pieces of the
/// solution's first moves come onto it one after the other, each in <see cref="StepSeconds"/>,
/// popping in with a pulsing highlight around it, and stay. <see cref="Play"/> starts again
/// from the empty board.
/// </summary>
public sealed class HintAnimation : Component
{
    public const string HighlightName = "hint highlight";
    /// <summary>The share of a step in which its piece grows into place.</summary>
    const float PopShare = 0.35f;
    const int PulsesPerStep = 2;

    public float StepSeconds = 0.7f;
    /// <summary>How long the empty board is shown before the first move.</summary>
    public float LeadSeconds = 0.5f;
    /// <summary>The pieces in the order of their moves (each copy of the hint has its own).</summary>
    public List<SceneObject> pieces = new();
    /// <summary>The scale each piece was drawn at.</summary>
    public List<Vector3> pieceScales = new();
    /// <summary>Seconds since the sequence began.</summary>
    float time;

    public bool Finished => time >= LeadSeconds + pieces.Count * StepSeconds;

    public void Add(SceneObject piece)
    {
        pieces.Add(piece);
        pieceScales.Add(piece.Transform.LocalScale);
    }

    public void Play()
    {
        time = 0;
        Apply();
    }

    protected internal override void OnEnabled() => Play();

    protected internal override void OnFrame()
    {
        if (Finished) return;
        time += FrameTime.Delta;
        Apply();
    }

    /// <summary>How far each move has got: 0 before its turn, 1 once played.</summary>
    public float Progress(int move) => Math.Clamp((time - LeadSeconds - move * StepSeconds) / StepSeconds, 0, 1);

    void Apply()
    {
        for (int i = 0; i < pieces.Count; i++) Pose(pieces[i], pieceScales[i], Progress(i));
    }

    static void Pose(SceneObject piece, Vector3 scale, float progress)
    {
        piece.SetActive(progress > 0);
        if (progress <= 0) return;
        float grown = progress < PopShare ? Ease.OutBack(progress / PopShare) : 1;
        piece.Transform.LocalScale = new Vector3(scale.X * grown, scale.Y * grown, scale.Z);
        if (piece.FindChild(HighlightName) is not { } highlight) return;
        highlight.SetActive(progress < 1);
        float pulse = MathF.Sin(MathF.PI * PulsesPerStep * progress);
        highlight.Transform.LocalScale = new Vector3(1 + 0.25f * MathF.Abs(pulse), 1 + 0.25f * MathF.Abs(pulse), 1);
        if (highlight.GetComponent<SpriteRenderer>() is { } ring) ring.Color = ring.Color.WithAlpha(0.35f + 0.65f * MathF.Abs(pulse));
    }
}

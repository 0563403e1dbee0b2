using System.Numerics;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services.AutoPlay;

namespace PuzzleCabinet.Games.MathOperation;

/// <summary>Wins a level as a player would: for each box in turn, taps a free tile of the box's
/// name, then the box.</summary>
public sealed class MathOperationPlayer : IAutoPlayer
{
    public IEnumerable<AutoStep> PlayLevel(int level)
    {
        var script = SceneObject.Find(MathLevels.TemplateName(level) + "(Clone)")?.GetComponent<MathScript>()
            ?? throw new InvalidOperationException($"level {level} of {MathLevels.Game} is not on screen");
        foreach (var box in script.boxes.ToList())
        {
            yield return AutoStep.Tap(() => script.numbers.FirstOrDefault(n => n.Tag == MathScript.FreeTag && n.Name == box.Name)?.Transform.Position2);
            yield return AutoStep.Tap(() => (Vector2?)box.Transform.Position2);
        }
    }
}

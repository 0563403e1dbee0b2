using PuzzleCabinet.Platform;
using PuzzleCabinet.Services.Hints;

namespace PuzzleCabinet.Services;

/// <summary>
/// The pressable part of a shown hint: a press on it closes the hint by starting the level
/// again (a fresh load, no attempt counted); a press on the hint's "replay hint" button plays
/// the hint's animation sequence (on the object two levels above this one) from the start.
/// </summary>
public sealed class HintPanelScript : Component
{
    public const string ReplayButtonName = "replay hint";

    protected internal override void OnPointerDown()
    {
        Sound.Play("click1");
        Scenes.Pause(150);
        Scenes.Reload();
    }

    protected internal override void OnFrame()
    {
        if (!Pointer.Pressed) return;
        var hit = Physics.Raycast(Pointer.World, System.Numerics.Vector2.Zero);
        if (hit?.Owner.Name != ReplayButtonName) return;
        Sound.Play("click1");
        Owner.Parent?.Parent?.GetComponent<HintAnimation>()?.Play();
    }
}

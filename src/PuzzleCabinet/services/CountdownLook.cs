using PuzzleCabinet.Platform;
using Timer = PuzzleCabinet.Core.Timer;

namespace PuzzleCabinet.Services;

/// <summary>Colours the countdown: calm while there is time, red in its last seconds. While the
/// countdown's animator plays (the time bonus of a win) the animation has the say.</summary>
public sealed class CountdownLook : Component
{
    public const float WarningSeconds = 3f;

    public Label? text;
    public Image? rim;
    public Color calmText, calmRim, warning;
    Timer? timer;
    Animator? celebration;

    protected internal override void OnStart()
    {
        timer = GetComponent<Timer>();
        celebration = GetComponent<Animator>();
    }

    protected internal override void OnFrame()
    {
        if (timer == null || celebration is { Enabled: true }) return;
        bool late = timer.time < WarningSeconds;
        if (text != null) text.Color = late ? warning : calmText;
        if (rim != null) rim.Color = late ? warning : calmRim;
    }
}

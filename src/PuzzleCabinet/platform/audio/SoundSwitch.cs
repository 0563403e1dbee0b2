namespace PuzzleCabinet.Platform;

/// <summary>Sound on or off for the whole game. M toggles it in any scene, except while a
/// text field takes the typing (the letter is then typed).</summary>
public sealed class SoundSwitch : IFrameService
{
    readonly UiPointerLayer ui;

    internal SoundSwitch(UiPointerLayer ui) => this.ui = ui;

    public bool On { get; private set; } = true;

    /// <summary>Runs with the new state after each change.</summary>
    public event Action<bool>? Changed;

    public void Set(bool on)
    {
        if (On == on) return;
        On = on;
        Changed?.Invoke(on);
    }

    public void Toggle() => Set(!On);

    public void OnFrame(Engine engine)
    {
        if (engine.Input.KeyPressed(Key.Mute) && ui.TypingField == null) Toggle();
    }
}

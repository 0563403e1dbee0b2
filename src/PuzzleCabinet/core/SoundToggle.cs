using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Core;

/// <summary>The sound button: a press switches the sound on or off, and its icon shows which,
/// also when M switched it.</summary>
public sealed class SoundToggle : Component
{
    public const string OnIcon = "icons/sound", OffIcon = "icons/sound off";

    public Image? icon;

    public void toggle()
    {
        var sounds = Engine.Current.Sounds;
        sounds.Toggle();
        if (sounds.On) Sound.Play("click1");
    }

    protected internal override void OnFrame()
    {
        if (icon == null) return;
        var wanted = Assets.Sprite(Engine.Current.Sounds.On ? OnIcon : OffIcon);
        if (icon.Sprite != wanted) icon.Sprite = wanted;
    }
}

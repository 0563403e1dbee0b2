/*
 * Checks how key presses reach the sound switch and the text fields, and how RememberedSettings
 * carries the sound and the window place from one run to the next through a JSON file. The restart
 * tests share one path: Load a file, change something, then Load the same path again and compare.
 * Follow ties the loaded settings to an engine's sounds in both directions. The form tests drive
 * the "email" scene with keys and read back the focus and the text of its fields. The file cases
 * hand raw text straight to Load.
 */
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Platform.Keyboard;

public class SoundAndWindowMemoryTests
{
    [Fact]
    public void M_switches_the_sound_off_and_on_and_each_change_is_remembered_for_the_next_run()
    {
        using var folder = new TempFolder();
        // Nothing in this test creates the "config" folder, so the first Load meets a missing file
        // and remembering the change has to create the folder too.
        var file = Path.Combine(folder.Path, "config", "desktop.json");
        using (var game = new GameHarness())
        {
            RememberedSettings.Load(file).Follow(game.Engine.Sounds);
            game.LoadScene(() => { });
            game.PressKey(Key.Mute);
            Sound.Play(new AudioClip("beep", [0f], 44100));
            Assert.Empty(game.SoundsPlayed);
        }
        using (var game = new GameHarness())
        {
            // A second harness on the same path plays the next run. Follow must put the remembered
            // "off" on the new engine before any key is pressed, and the second M then turns it on
            // and is written back.
            RememberedSettings.Load(file).Follow(game.Engine.Sounds);
            Assert.False(game.Engine.Sounds.On);
            game.LoadScene(() => { });
            game.PressKey(Key.Mute);
            Sound.Play(new AudioClip("beep", [0f], 44100));
            Assert.Equal(["beep"], game.SoundsPlayed);
        }
        Assert.True(RememberedSettings.Load(file).SoundOn);
    }

    [Fact]
    public void M_typed_into_a_text_field_is_a_letter_and_leaves_the_sound_alone()
    {
        using var game = CabinetGame.Create();
        game.LoadScene("email");
        game.PressKey(Key.Tab);
        // One input frame carries both the letter and the mute key, so the focused field has to
        // claim the press. The Tab before it gives the field its focus.
        game.Backend.Inject(new RawInput(default, false, false, false, 0, "m", [Key.Mute]));
        game.RunFrames(1);
        Assert.True(game.Engine.Sounds.On);
        Assert.Equal("m", game.Component<InputField>("email").Text);
    }

    [Fact]
    public void Tab_goes_from_field_to_field_of_the_mail_form_and_each_takes_the_typing()
    {
        using var game = CabinetGame.Create();
        game.LoadScene("email");
        game.PressKey(Key.Tab);                       // the highlight starts on the first field, which takes the typing
        foreach (var (field, text) in new[] { ("email", "a@b.example"), ("subject", "Hello there"), ("message", "Two\nlines") })
        {
            Assert.Equal(field, game.Engine.Focus.Focused?.Name);
            Assert.True(game.Component<InputField>(field).IsFocused);
            foreach (var line in text.Split('\n'))
            {
                // Enter goes before each line that differs from the first, so "Two\nlines" is
                // typed as Two, Enter, lines. The comparison is by text, so the later lines of a
                // sample must differ from its first one.
                if (line != text.Split('\n')[0]) game.PressKey(Key.Enter);
                game.Type(line);
            }
            Assert.Equal(text, game.Component<InputField>(field).Text);
            game.PressKey(Key.Tab);
        }
        Assert.Equal("send button", game.Engine.Focus.Focused?.Name);
        // Once the highlight is on the button no field may keep the typing, and stepping back must
        // give it to the last field again.
        Assert.All(new[] { "email", "subject", "message" }, f => Assert.False(game.Component<InputField>(f).IsFocused));
        game.PressKey(Key.TabBack);
        Assert.True(game.Component<InputField>("message").IsFocused);
    }

    /// <summary>
    /// Each case is the file text, the expected sound and the expected window. A member that is
    /// missing or null takes its default, and unknown members such as "Dpi" are ignored. A value of
    /// the wrong type or out of range costs the whole file: "Sound": "on" also drops the valid 640
    /// by 480 window beside it.
    /// </summary>
    public static TheoryData<string, bool, WindowPlace?> Files => new()
    {
        { """{ "Window": { "X": 10, "Y": 20, "Width": 700, "Height": 1000, "FullScreen": true }, "Sound": false }""", false, new WindowPlace(10, 20, 700, 1000, true) },
        { """{ "Sound": false }""", false, null },
        { """not json""", true, null },
        { """{ "Window": { "X": 0, "Y": 0, "Width": 3, "Height": 0 } }""", true, null },   // too small to be a window
        { """{ "Theme": { "Dark": [1, 2] }, "Window": { "Width": 640, "Height": 480, "Dpi": 2 }, "Sound": null }""", true, new WindowPlace(0, 0, 640, 480, false) },
        { """{ "Window": null, "Sound": false }""", false, null },
        { """{ "Window": { "X": "left", "Width": 640, "Height": 480 } }""", true, null },   // a word for a number
        { """{ "Window": { "Width": 640, "Height": 480 }, "Sound": "on" }""", true, null },
        { """{ "Window": { "Width": 640, "Height": 99999999999 } }""", true, null },
        { """{ "Window": { "Width": 640,""", true, null },
        { """[1, 2]""", true, null },
        { "", true, null },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void The_remembered_file_gives_its_window_and_sound_or_the_defaults(string text, bool soundOn, WindowPlace? window)
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, "desktop.json");
        File.WriteAllText(file, text);
        var remembered = RememberedSettings.Load(file);
        Assert.Equal(soundOn, remembered.SoundOn);
        Assert.Equal(window, remembered.Window);
    }

    [Fact]
    public void A_remembered_window_keeps_the_sound_and_survives_a_restart()
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, "desktop.json");
        using var game = new GameHarness();
        var remembered = RememberedSettings.Load(file);
        remembered.Follow(game.Engine.Sounds);
        game.Engine.Sounds.Set(false);
        // Sound and window share one file, so writing the window must carry along the "off" that
        // Follow picked up just before.
        remembered.RememberWindow(new WindowPlace(40, 50, 800, 900, false));
        var again = RememberedSettings.Load(file);
        Assert.Equal(new WindowPlace(40, 50, 800, 900, false), again.Window);
        Assert.False(again.SoundOn);
    }
}

/*
 * Builds the main menu around one Menu1Script, whose methods handle nearly all the buttons. The
 * script is created first so that its methods can be passed on, and the three confirmation panels
 * are handed to it at the end, because it shows and hides them itself. The main buttons get empty
 * captions here, and Menu1Script.OnStart finds them by name and fills in the translated text.
 */
using System.Numerics;
using PuzzleCabinet.Art;
using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Menus;

/// <summary>The scene "menu1": the title, the three main buttons and the three confirmations.</summary>
public static class MainMenuScene
{
    public const string Name = "menu1";

    public static void Build()
    {
        Widgets.Background("ui/background");
        var menuObject = new SceneObject("main menu");
        var menu = menuObject.AddComponent<Menu1Script>();
        var canvas = Widgets.Canvas();

        Title(canvas);
        Widgets.OneCaptionSize(canvas,
        [
            Widgets.MainAction(Widgets.Button(canvas, "continue game button", new Vector2(0, 40), new Vector2(360, 92), Palette.Amber, "", menu.continueGame, "play", 38)),
            Widgets.Button(canvas, "new game button", new Vector2(0, -75), new Vector2(360, 92), Palette.Sky, "", menu.showAlertNewGamePanel, "plus", 38),
            Widgets.Button(canvas, "quit game button", new Vector2(0, -190), new Vector2(360, 92), Palette.Coral, "", menu.showQuitPanel, "quit", 38),
        ]);
        // The row of round buttons under the main ones.
        Widgets.IconButton(canvas, "mail button", new Vector2(-150, -292), 72, Palette.Leaf, "mail", menu.sendMail);
        Widgets.IconButton(canvas, "privacy data button", new Vector2(-50, -292), 72, Palette.Violet, "privacy", menu.openPrivacyData);
        Widgets.IconButton(canvas, "share app button", new Vector2(50, -292), 72, Palette.Sky, "share", menu.shareApp);
        Widgets.IconButton(canvas, "share link button", new Vector2(150, -292), 72, Palette.Amber, "link", menu.shareAppLink);
        SoundButton(canvas);
        // The clear colour leaves only the underlined text visible, so the button reads as a link.
        Widgets.Button(canvas, "privacy link button", new Vector2(0, -362), new Vector2(240, 34), Color.Clear,
            "<u>" + LocalText.Pick("Privacy policy", "Confidentialité", "Datenschutz") + "</u>", menu.privacyData, fontSize: 22, textColor: Color.Hex("#d7dcff"));

        Widgets.Text(canvas, "version", new Vector2(196, -432), new Vector2(130, 24), 16, Color.Hex("#d7dcff").WithAlpha(0.7f),
            TextAlign.Right, text: "v" + AppVersion.Text);

        // The first two panels share the names of their buttons, so Menu1Script captions those by
        // child position, 1 for yes and 2 for cancel. The rate panel's buttons have names of their
        // own and are found by name.
        menu.alertNewGamePanel = Widgets.Confirmation(canvas, "new game panel", "yes button", menu.newGame, "cancel button", menu.hideAlertNewGamePanel);
        menu.quitPanel = Widgets.Confirmation(canvas, "quit panel", "yes button", menu.quitGame, "cancel button", menu.hideQuitPanel);
        menu.RatePanel = Widgets.Confirmation(canvas, "rate panel", "rate button", menu.rateGame, "later button", menu.hideRatePanel);
    }

    /// <summary>The sound switch, in the top right corner.</summary>
    static void SoundButton(SceneObject canvas)
    {
        // The switch has to exist before its button, which calls it, while the icon can be
        // assigned only once the button has been built.
        var toggle = new SceneObject("sound switch").AddComponent<SoundToggle>();
        var button = Widgets.IconButton(canvas, "sound button", new Vector2(222, 395), 72, Palette.Sky, "sound", toggle.toggle);
        toggle.icon = button.FindChild("icon")?.GetComponent<Image>();
    }

    static void Title(SceneObject canvas)
    {
        string[] shown = { "mad queens", "numbered balls", "cat in maze", "flip it", "smell of roses" };
        for (int i = 0; i < shown.Length; i++)
        {
            // Centres five icons on x 0, from -172 to 172; the second and fourth are raised by 18.
            // The middle index 2 is fixed, so another number of icons needs another offset.
            float x = (i - 2) * 86;
            float y = 300 + (i % 2 == 0 ? 0 : 18);
            Widgets.Image(canvas, "title icon", new Vector2(x, y), new Vector2(74, 74), Palette.White, "icons/game/" + shown[i]);
        }
        // Made before the title so that it lies behind it, shifted 3 right and 3 down.
        Widgets.Text(canvas, "title shadow", new Vector2(3, 197), new Vector2(520, 90), 64, Color.Black.WithAlpha(0.3f), bold: true, text: "PuzzleCabinet");
        Widgets.Text(canvas, "title", new Vector2(0, 200), new Vector2(520, 90), 64, Palette.White, bold: true, text: "PuzzleCabinet");
        Widgets.Text(canvas, "subtitle", new Vector2(0, 148), new Vector2(480, 36), 24, Color.Hex("#d7dcff"),
            text: Subtitle());
    }

    /// <summary>"14 puzzles · 315 levels", counted from the catalogue.</summary>
    public static string Subtitle()
    {
        int games = GameCatalogue.Games.Count, levels = GameCatalogue.TotalLevels;
        return LocalText.Pick($"{games} puzzles · {levels} levels", $"{games} énigmes · {levels} niveaux", $"{games} Rätsel · {levels} Level");
    }
}

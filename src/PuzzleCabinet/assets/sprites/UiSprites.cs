using System.Numerics;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Art;

/// <summary>Buttons, panels and icons of the menus and the game frame.</summary>
public static class UiSprites
{
    public static void Register(AssetRegistry assets)
    {
        assets.Register("ui/button", () => Button("ui/button", Color.Hex("#fefefe"), Color.Hex("#d9d9d9")));
        assets.Register("green button", () => Button("green button", Color.Hex("#6fd68a"), Palette.LeafDark));
        assets.Register("ui/panel", () => new Sprite("ui/panel", 4, 4, Panel));
        assets.Register("ui/background", () => new Sprite("ui/background", 6, 10, p => p.VerticalGradient(Vector2.Zero, Vector2.One, Palette.Indigo, Palette.Violet)));
        assets.Register("ui/game background", () => new Sprite("ui/game background", 6, 10, p => p.VerticalGradient(Vector2.Zero, Vector2.One, Color.Hex("#fbf7ee"), Color.Hex("#e9e2d3"))));
        foreach (var (name, paint) in Icons.All)
            assets.Register("icons/" + name, () => new Sprite("icons/" + name, 1, 1, paint));
        assets.Register("bulb2", () => new Sprite("bulb2", 1, 1, Icons.BulbOff));
    }

    /// <summary>A glossy rounded button: a darker rim below a lighter face.</summary>
    static Sprite Button(string name, Color face, Color rim) => new(name, 3, 1, p =>
    {
        p.RoundedRect(new Vector2(0, 0.06f), new Vector2(1, 0.94f), 0.5f, rim);
        p.RoundedRect(Vector2.Zero, new Vector2(1, 0.86f), 0.5f, face);
        p.RoundedRect(new Vector2(0.04f, 0.06f), new Vector2(0.92f, 0.34f), 0.6f, Color.White.WithAlpha(0.35f));
    });

    static void Panel(IVectorPainter p)
    {
        p.RoundedRect(new Vector2(0.01f, 0.02f), new Vector2(0.99f, 0.98f), 0.12f, Color.Black.WithAlpha(0.18f));
        // The face is centred across, so a bar made of it lines up with what is centred under it.
        p.RoundedRect(new Vector2(0.01f, 0), new Vector2(0.99f, 0.97f), 0.12f, Palette.Paper);
        p.RoundedRectOutline(new Vector2(0.01f, 0), new Vector2(0.99f, 0.97f), 0.12f, 0.012f, Color.Hex("#e3dccd"));
    }
}

/*
 * Turns the list of games into advert creatives, one per game and in the same order. Inventory
 * joins three sources for each entry: the tagline table by game name, the current dictionary by
 * display key, and the accent colours by position in the list. The icon path is built from the
 * game name too, so renaming a game affects both its tagline lookup and its picture. The texts are
 * picked anew on each call and the result is a finished list.
 */
using PuzzleCabinet.Art;
using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Platform.Ads;

namespace PuzzleCabinet.Services;

/// <summary>The house adverts: each game of the collection with a line that makes one want to play it.</summary>
public static class HouseAdverts
{
    /// <summary>
    /// Keyed by GameEntry.Name, matched exactly, case included. Inventory reads it by indexer, so a
    /// game listed without an entry here throws KeyNotFoundException and no list is returned.
    /// </summary>
    static readonly Dictionary<string, (string en, string fr, string de)> Taglines = new()
    {
        ["slippery terrain"] = ("Slide on the ice, find the door!", "Glisse sur la glace, trouve la porte !", "Rutsch übers Eis zur Tür!"),
        ["red blue balls"] = ("Shunt every ball home.", "Range chaque boule à sa place.", "Bring jede Kugel nach Hause."),
        ["light forest"] = ("Light up every path.", "Éclaire tous les chemins.", "Erhelle jeden Weg."),
        ["math operation"] = ("Make the sum come right.", "Trouve le bon calcul.", "Lass die Rechnung aufgehen."),
        ["ball jump"] = ("Jump until one is left.", "Saute jusqu’à la dernière.", "Spring, bis eine bleibt."),
        ["mad queens"] = ("No queen may attack another!", "Aucune reine ne doit en attaquer une autre !", "Keine Dame darf eine andere schlagen!"),
        ["find the dot"] = ("One tap. One chance.", "Une touche, une chance.", "Ein Tipp, eine Chance."),
        ["six cards"] = ("Six cards, one clever order.", "Six cartes, un ordre malin.", "Sechs Karten, eine clevere Ordnung."),
        ["cat in maze"] = ("Lure the cat out with fish.", "Guide le chat avec du poisson.", "Lock die Katze mit Fisch hinaus."),
        ["smell of roses"] = ("Fill the room with roses.", "Parfume la pièce de roses.", "Füll den Raum mit Rosenduft."),
        ["ascending numbers"] = ("Quick! Smallest first.", "Vite ! Le plus petit d’abord.", "Schnell! Die Kleinste zuerst."),
        ["flip it"] = ("Turn them all blue.", "Rends-les toutes bleues.", "Mach alle blau."),
        ["cut wood"] = ("Saw the boards just right.", "Scie les planches pile comme il faut.", "Säg die Bretter genau richtig."),
        ["numbered balls"] = ("Catch the numbers in order!", "Attrape les nombres dans l’ordre !", "Fang die Zahlen der Reihe nach!"),
    };

    static readonly Color[] Accents = { Palette.Amber, Palette.Sky, Palette.Leaf, Palette.Violet, Palette.Coral };

    public static IReadOnlyList<HouseAdCreative> Inventory(IReadOnlyList<GameEntry> games)
    {
        var texts = XmlReader.currentDictionary;
        return games.Select((game, i) =>
        {
            var (en, fr, de) = Taglines[game.Name];
            // A display key absent from the dictionary falls back to the plain game name.
            var title = texts.TryGetValue(game.DisplayKey, out var shown) ? shown : game.Name;
            // The colours repeat by position: with five of them, i = 0 and i = 5 both give Amber.
            return new HouseAdCreative(title, LocalText.Pick(en, fr, de), "icons/game/" + game.Name, Accents[i % Accents.Length]);
        }).ToList();
    }
}

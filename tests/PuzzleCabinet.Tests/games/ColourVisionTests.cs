/*
 * Checks that game colours which must be told apart stay at least 20 ΔE apart under every
 * simulated vision, and that the simulation itself behaves. The palettes are read from the games'
 * own art classes, so a colour changed there is tested here without an edit. The maths comes from
 * ColourVision: Distance compares two colours as seen, and Contrast compares their luminance.
 */
using PuzzleCabinet.Art;
using PuzzleCabinet.Games.AscendingNumbers;
using PuzzleCabinet.Games.FlipIt;
using PuzzleCabinet.Games.NumberedBalls;
using PuzzleCabinet.Games.RedBlueBalls;
using PuzzleCabinet.Platform;
using static PuzzleCabinet.Tests.Games.ColourVision;

namespace PuzzleCabinet.Tests.Games;

/// <summary>The colours that tell pieces apart stay apart for players with the common colour-vision deficiencies.</summary>
public class ColourVisionTests
{
    const float ApartAtAGlance = 20;

    public static TheoryData<string, Color[]> Palettes => new()
    {
        { "numbered balls", BallArt.Colours.Select(c => c.body).ToArray() },
        { "red and blue balls", [RedBlueArt.RedBody, RedBlueArt.BlueBody] },
        { "flip it", [FlipItArt.Red, FlipItArt.Blue] },
        { "ascending numbers: right and wrong", [Palette.Leaf, AscendingNumbersScript.WrongTint] },
    };

    [Theory]
    [MemberData(nameof(Palettes))]
    public void Every_pair_of_a_palette_stays_apart_with_every_vision(string palette, Color[] colours)
    {
        // Failures are gathered instead of asserted one by one, so a single run names every pair
        // that is too close and the vision it fails with.
        var close = new List<string>();
        // Starting j at i + 1 visits each pair once and never compares a colour with itself: four
        // colours give six pairs. The pattern "is var d" matches any value and only names the
        // distance for the message.
        foreach (var vision in All)
            for (int i = 0; i < colours.Length; i++)
                for (int j = i + 1; j < colours.Length; j++)
                    if (Distance(colours[i], colours[j], vision) is var d && d < ApartAtAGlance)
                        close.Add($"{colours[i]} and {colours[j]} with {vision}: ΔE {d:0.0}");
        Assert.True(close.Count == 0, $"{palette}: " + string.Join("; ", close));
    }

    [Fact]
    public void The_simulation_confuses_what_it_should_and_keeps_apart_what_it_should()
    {
        // Pure red and green: far apart normally, nearly one colour without red or green cones.
        Color red = Color.Hex("#d62728"), green = Color.Hex("#2ca02c");
        Assert.True(Distance(red, green, Vision.Typical) > 60);
        Assert.True(Distance(red, green, Vision.Deuteranopia) < Distance(red, green, Vision.Typical) / 2);
        Assert.True(Distance(red, green, Vision.Protanopia) < Distance(red, green, Vision.Typical) / 2);
        // Tritanopia leaves red and green apart but draws blue and green together.
        Assert.True(Distance(red, green, Vision.Tritanopia) > 40);
        // Equal inputs must give zero to three decimals even through a matrix that alters colours.
        Assert.Equal(0, Distance(Color.White, Color.White, Vision.Tritanopia), 3);
    }

    /// <summary>
    /// Contrast runs from 1 for equal colours to (1 + 0.05) / (0 + 0.05) = 21 for black on white; 7
    /// is the WCAG AAA level for normal text.
    /// </summary>
    [Fact]
    public void A_numbered_ball_shows_its_dark_number_on_a_pale_disc_of_high_contrast()
        => Assert.True(Contrast(Palette.Ink, Palette.Paper) >= 7, $"contrast {Contrast(Palette.Ink, Palette.Paper):0.0}");
}

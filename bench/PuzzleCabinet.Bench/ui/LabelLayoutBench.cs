/*
 * Compares the stages of showing one rich-text paragraph: parsing it, laying it out at a set size,
 * searching for the size that fits, and asking a label for its layout again. Setup parses the runs
 * once, so Build and BestFit leave parsing out of their times. The label is set up once and left
 * unchanged between calls, as its cached layout depends on that.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Platform.Headless;

namespace PuzzleCabinet.Bench.Ui;

/// <summary>What a label costs per frame: a fresh layout, a best fit, and the cached layout
/// that an unchanged label gets every frame.</summary>
[MemoryDiagnoser]
public class LabelLayoutBench
{
    const string Paragraph = "Tap two <b>matching</b> cards to clear them. Clear the whole board before the "
        + "<color=#e53935>timer</color> runs out to earn three stars; read the <link=\"rules\"><u>rules</u></link> for more.";

    readonly ITextMeasurer measurer = new ApproximateTextMeasurer();
    List<TextRun> runs = null!;
    TextLayoutSettings settings;
    Engine engine = null!;
    Label label = null!;

    [GlobalSetup]
    public void Setup()
    {
        runs = RichTextParser.Parse(Paragraph);
        // The same 440 by 220 box as the label's below, so that the results can be compared.
        settings = new TextLayoutSettings(28, 1, 440, 220, TextAlign.Center, VerticalCenter: true);
        engine = new Engine(new HeadlessBackend(), new PreferenceStore());
        engine.Scenes.Register("bench", () => { });
        engine.Start("bench");
        var obj = new SceneObject("label");
        obj.AddComponent<Canvas>();
        label = obj.AddComponent<Label>();
        label.Size = new Vector2(440, 220);
        label.Text = Paragraph;
        label.AutoSize = true;
    }

    [Benchmark]
    public List<TextRun> Parse() => RichTextParser.Parse(Paragraph);

    [Benchmark]
    public TextLayout Build() => TextLayout.Build(runs, settings, measurer);

    [Benchmark]
    public TextLayout BestFit() => TextFit.Largest(runs, settings, 12, 72, measurer);

    [Benchmark]
    public TextLayout CachedLabelLayout()
    {
        engine.MakeCurrent();
        return label.Layout(engine.Viewport);
    }
}

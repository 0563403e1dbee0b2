/*
 * Translates the button's caption on start, except in the menu scene, and looks up the rules text
 * that openPanel later resizes as it flips the panel's "open" flag.
 */
using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Services;

/// <summary>The rules button: shows and hides the rules panel and switches the rules text's sizing.</summary>
public sealed class OpenRule : Component
{
    public SceneObject? panel;
    SceneObject? rulesText;

    protected internal override void OnStart()
    {
        if (Scenes.ActiveName != "menu") translateText();
        rulesText = SceneObject.Find("rules text");
    }

    void translateText()
    {
        var label = Owner.FirstChildText();
        if (label == null) return;
        // The caption already on the button serves as the English choice.
        label.SetText(LocalText.Pick(label.GetText(), "Règles", "Regeln"));
    }

    public void openPanel()
    {
        if (panel == null) return;
        Sound.Play("click1");
        var animator = panel.GetComponent<Animator>();
        if (animator != null) animator.SetBool("open", !animator.GetBool("open"));
        var text = rulesText?.GetComponent<Label>();
        // Flipped separately from "open", so a panel without an Animator still toggles the sizing.
        if (text != null) text.AutoSize = !text.AutoSize;
    }
}

using System.Numerics;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Menus;

/// <summary>
/// Follows taps on the links of the rich text on its object: a link with the id "id_N" opens
/// the address of the setting "link_id_N_url" in the system browser ("id_1" the full policy,
/// the others the policies of the services the game uses); a link without such a setting does
/// nothing. Canvases are drawn over the window, so window points map onto the text without a camera.
/// </summary>
public sealed class MyTextLinkHandler : Component
{
    /// <summary>The setting that holds a link's address.</summary>
    public static string SettingOf(string linkId) => "link_" + linkId + "_url";

    public Label text;

    protected internal override void OnCreate()
    {
        text = GetComponent<Label>()!;
        text.RaycastTarget = true;
        // The label reports a tap that began and ended on one link; the link is read at the tap's point.
        text.OnLinkClicked = _ => OnTextTapped(Pointer.Screen);
    }

    /// <summary>A tap on the text at a window point.</summary>
    public void OnTextTapped(Vector2 screenPosition)
    {
        if (text.FindLinkAt(screenPosition) is { } id && IsLinkId(id) && Settings.GetString(SettingOf(id), "") is { Length: > 0 } url)
            SystemServices.OpenUrl(url);
    }

    /// <summary>Only ids of the form id_N name a setting.</summary>
    static bool IsLinkId(string id) => id.StartsWith("id_", StringComparison.Ordinal) && id.Length > 3 && id[3..].All(char.IsAsciiDigit);
}

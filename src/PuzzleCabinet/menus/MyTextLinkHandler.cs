using System.Numerics;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Menus;

/// <summary>
/// Follows taps on the links of the rich text on its object: the link with the id "id_1" opens
/// the address of the setting "link_id_1_url" in the system browser; other links do nothing.
/// Canvases are drawn over the window, so window points map onto the text without a camera.
/// </summary>
public sealed class MyTextLinkHandler : Component
{
    public const string OpenedLink = "id_1";
    public const string OpenedLinkSetting = "link_id_1_url";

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
        if (text.FindLinkAt(screenPosition) == OpenedLink)
            SystemServices.OpenUrl(Settings.GetString(OpenedLinkSetting, ""));
    }
}

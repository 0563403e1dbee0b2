using System.Numerics;

namespace PuzzleCabinet.Platform;

/// <summary>
/// The system's share sheet as the game sees it: a request with an optional file, a subject
/// and a text is shown, and nothing is read back. On this machine it is a panel above the
/// game that shows the picture, the subject and the text, and offers to copy the text to the
/// clipboard, to open the picture with the system's viewer, and to close. While it is open the
/// scene is paused and the panel takes all input; the back key closes it. Every request is
/// kept in <see cref="Requests"/>.
/// </summary>
public sealed class ShareSheet : IOverlay, IPointerLayer
{
    readonly Engine engine;
    readonly List<ShareRequest> requests = new();
    readonly ShareSheetView view = new();
    bool pausedBefore;

    /// <summary>The request on screen, if any.</summary>
    public ShareRequest? Showing { get; private set; }
    /// <summary>Whether the text on screen has been copied (its button says so).</summary>
    public bool TextCopied { get; private set; }
    public IReadOnlyList<ShareRequest> Requests => requests;

    ShareSheet(Engine engine)
    {
        this.engine = engine;
        engine.AddOverlay(this);
        engine.AddPointerLayer(this, first: true);
    }

    /// <summary>The share sheet of the engine running on this thread.</summary>
    public static ShareSheet Current => Engine.Current.Service(e => new ShareSheet(e));

    /// <summary>Shows a share request: the file at <paramref name="filePath"/> (null: text only), then the subject, then the text.</summary>
    public static void Share(string? filePath, string subject, string text) => Current.Show(new ShareRequest(filePath, subject, text));

    public void Show(ShareRequest request)
    {
        requests.Add(request);
        if (Showing == null)
        {
            pausedBefore = engine.ScenePaused;
            engine.ScenePaused = true;
        }
        Showing = request;
        TextCopied = false;
    }

    public void Act(ShareAction action)
    {
        if (Showing is not { } request) return;
        switch (action)
        {
            case ShareAction.CopyText:
                engine.Backend.ClipboardText = request.Text;
                TextCopied = true;
                break;
            case ShareAction.OpenPicture:
                SystemServices.OpenFile(request.FilePath);
                break;
            case ShareAction.Close:
                Showing = null;
                engine.ScenePaused = pausedBefore;
                break;
        }
    }

    public bool Visible => Showing != null;

    public void Draw(IDrawSurface surface)
    {
        if (Showing is { } request) view.Draw(surface, request, TextCopied);
    }

    public bool Handle(Engine e)
    {
        if (Showing is not { } request) return false;
        var input = e.Input;
        if (input.KeyPressed(Key.Back))
        {
            input.TakeKey(Key.Back);
            Act(ShareAction.Close);
        }
        else if (input.PointerPressed && ShareSheetView.ActionAt(request, input.PointerCanvas) is { } action) Act(action);
        input.PointerTaken = true;
        return true;
    }

    /// <summary>Where a button of the panel on screen is, in window pixels (for a player or a test); null when it is not shown.</summary>
    public Vector2? ButtonOnScreen(ShareAction action, Viewport viewport)
        => Showing is { } request && ShareSheetView.Button(request, action) is { } box ? viewport.CanvasToScreen(box.Center) : null;
}

using System.Numerics;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;

namespace PuzzleCabinet.Games.CutWood;

/// <summary>The scene object "submit" (tagged so) under the board: a green button with a tick that hands the drawing in.</summary>
public static class SubmitButton
{
    public static readonly Vector2 Size = new(2.2f, 0.7f);

    public static Vector2 Position => new(0, GameScene.BoardArea.min.Y + 0.45f);

    public static SceneObject Build()
    {
        var submit = new SceneObject(CutWoodScript.SubmitTag) { Tag = CutWoodScript.SubmitTag };
        submit.Transform.Position = new Vector3(Position, 0);
        var face = submit.AddComponent<SpriteRenderer>();
        face.Sprite = Assets.Sprite(CutWoodArt.Submit);
        face.Size = Size;
        face.Order = 8;
        submit.AddComponent(new BoxCollider { Size = Size });
        return submit;
    }
}

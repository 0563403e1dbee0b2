using System.Numerics;
using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;

namespace PuzzleCabinet.Games.SlipperyTerrain;

/// <summary>
/// The objects of the game scene besides the standard frame:
/// <code>
/// Main Camera              SceneCamera (the shakes move it)
/// velmor shess             the board with all it holds (a shown hint removes it)
///   floor                  the icy floor's picture
///   border                 the permanent border pieces (colliders)
///   goal                   the door, in the top border
///   board                  LevelScript; its 112 blocks, all hidden until the level shows its own
/// player                   PlayerScript, its picture, collider, physics body and audio source
/// up                       the arrows, ArrowsScript each; right, down and left are children of up
/// </code>
/// This game writes its own level and move texts (the module keeps the level frame from
/// writing them), and the menu, retry and next buttons call the arrows' handlers.
/// </summary>
public static class SlipperyScene
{
    public const string BoardRootName = "velmor shess", BoardName = "board", FloorPath = "slippery terrain/floor";
    public static readonly Vector2 ArrowsCentre = new(0, -1.95f);
    public const float ArrowSize = 0.66f, ArrowSpacing = 0.74f;
    public static readonly Vector2 PlayerPictureSize = new(0.42f, 0.42f);

    public static void Build(GameScene scene)
    {
        new SceneObject(PlayerScript.CameraName).AddComponent<SceneCamera>();
        var root = new SceneObject(BoardRootName);
        AddFloor(root);
        AddBorder(root.AddChild("border"), SlipperyLevels.Board.DoorColumn);
        AddDoor(root, SlipperyLevels.Board.DoorColumn);
        AddBoard(root, SlipperyLevels.Board);
        AddPlayer(SlipperyLevels.Board.Start);
        var up = AddArrows();
        BindButtons(scene, up.GetComponent<ArrowsScript>()!);
    }

    public static void AddFloor(SceneObject parent)
    {
        var (min, max) = SlipperyArt.FloorBox();
        var floor = Picture(parent, "floor", (min + max) / 2, FloorPath, max - min, SlipperyArt.FloorOrder);
        floor.Transform.LocalPosition += new Vector3(0, 0, 1);
    }

    static void AddBorder(SceneObject border, int doorColumn)
    {
        for (int row = -1; row <= IceBoard.Rows; row++)
            foreach (int side in new[] { -1, 1 })
                Wall(border, $"side {side} {row}", IceBoardGeometry.SidePiece(side, row));
        Wall(border, "bottom", IceBoardGeometry.BottomBar());
        for (int column = 0; column < IceBoard.Columns; column++)
            if (column != doorColumn) Wall(border, "top " + column, IceBoardGeometry.TopPiece(column));
    }

    static SceneObject Wall(SceneObject parent, string name, (Vector2 center, Vector2 size) box)
    {
        var wall = parent.AddChild(name);
        wall.Transform.LocalPosition = new Vector3(box.center, 0);
        wall.AddComponent(new BoxCollider { Size = box.size });
        return wall;
    }

    public static void AddDoor(SceneObject parent, int doorColumn)
    {
        var door = Wall(parent, PlayerScript.GoalName, IceBoardGeometry.TopPiece(doorColumn));
        var picture = Picture(door, "door picture", Vector2.Zero, SlipperyArt.Door, new Vector2(0.42f, 0.5f), SlipperyArt.DoorOrder);
        float bottom = IceBoardGeometry.RowY(IceBoard.Rows) - IceBoardGeometry.ColliderHeight / 2;
        picture.Transform.Position = new Vector3(IceBoardGeometry.PointOf(new Place(doorColumn, IceBoard.Rows)).X, bottom + 0.25f, 0);
    }

    static void AddBoard(SceneObject root, IceBoard board)
    {
        var blocks = root.AddChild(BoardName);
        for (int i = 0; i < board.BlockPlaces.Count; i++)
        {
            var place = board.BlockPlaces[i];
            var block = BlockPicture(blocks, "block " + (i + 1), place);
            var (center, size) = IceBoardGeometry.BlockBox(place);
            block.AddComponent(new BoxCollider { Size = size, Offset = center - IceBoardGeometry.PointOf(place) });
            block.SetActive(false);
        }
        blocks.AddComponent<LevelScript>();
    }

    /// <summary>A block's picture at its place (the hints draw them too).</summary>
    public static SceneObject BlockPicture(SceneObject parent, string name, Place place)
    {
        var block = Picture(parent, name, IceBoardGeometry.PointOf(place), SlipperyArt.Block, SlipperyArt.BlockSize(place), SlipperyArt.BlockOrder);
        // Farther rows are drawn first, so a nearer block stands in front of the one behind.
        block.Transform.LocalPosition += new Vector3(0, 0, place.Row * 0.01f);
        return block;
    }

    static void AddPlayer(Place start)
    {
        var player = new SceneObject("player");
        player.Transform.Position = new Vector3(IceBoardGeometry.PointOf(start), 0);
        var picture = player.AddComponent<SpriteRenderer>();
        picture.Sprite = Assets.Sprite(SlipperyArt.PlayerPicture(Direction.Down));
        picture.Size = PlayerPictureSize;
        picture.Order = SlipperyArt.PlayerOrder;
        player.AddComponent(new BoxCollider { Size = new Vector2(IceBoardGeometry.PlayerWidth, IceBoardGeometry.ColliderHeight) });
        var body = player.AddComponent<Rigidbody>();
        body.GravityScale = 0;
        body.FreezeRotation = true;
        body.Friction = 0;
        player.AddComponent<AudioSource>();
        player.AddComponent<PlayerScript>();
    }

    static SceneObject AddArrows()
    {
        var up = Arrow(null, Direction.Up, ArrowsCentre + new Vector2(0, ArrowSpacing));
        Arrow(up, Direction.Right, new Vector2(ArrowSpacing, -ArrowSpacing));
        Arrow(up, Direction.Down, new Vector2(0, -2 * ArrowSpacing));
        Arrow(up, Direction.Left, new Vector2(-ArrowSpacing, -ArrowSpacing));
        return up;
    }

    /// <summary>Where an arrow is pressed: its own position.</summary>
    public static Vector2? ArrowPoint(Direction direction) => SceneObject.Find(direction.ArrowName())?.Transform.Position2;

    static SceneObject Arrow(SceneObject? parent, Direction direction, Vector2 at)
    {
        var arrow = parent?.AddChild(direction.ArrowName()) ?? new SceneObject(direction.ArrowName());
        arrow.Transform.LocalPosition = new Vector3(at, -0.5f);
        arrow.Transform.LocalRotation = direction switch { Direction.Right => -90, Direction.Down => 180, Direction.Left => 90, _ => 0 };
        var picture = arrow.AddComponent<SpriteRenderer>();
        picture.Sprite = Assets.Sprite(SlipperyArt.Arrow);
        picture.Size = new Vector2(ArrowSize);
        picture.Order = SlipperyArt.ArrowOrder;
        arrow.AddComponent(new BoxCollider { Size = new Vector2(ArrowSize), IsTrigger = true });
        arrow.AddComponent<KeyTarget>();
        arrow.AddComponent(new ArrowsScript
        {
            playerUp = Assets.Sprite(SlipperyArt.PlayerPicture(Direction.Up)),
            playerDown = Assets.Sprite(SlipperyArt.PlayerPicture(Direction.Down)),
            playerRight = Assets.Sprite(SlipperyArt.PlayerPicture(Direction.Right)),
            playerLeft = Assets.Sprite(SlipperyArt.PlayerPicture(Direction.Left)),
        });
        return arrow;
    }

    static void BindButtons(GameScene scene, ArrowsScript arrows)
    {
        // The menu button is the top bar's; the scene keeps no handle on it.
        Bind(SceneObject.Find("menu button"), arrows.toMenu);
        Bind(scene.ReplayButton, arrows.replay);
        Bind(scene.NextButton, arrows.nextLevel);
    }

    static void Bind(SceneObject? buttonObject, Action handler)
    {
        if (buttonObject?.GetComponent<Button>() is { } button) button.OnClick = handler;
    }

    public static SceneObject Picture(SceneObject parent, string name, Vector2 at, string sprite, Vector2 size, int order)
    {
        var obj = parent.AddChild(name);
        obj.Transform.LocalPosition = new Vector3(at, 0);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = Assets.Sprite(sprite);
        renderer.Size = size;
        renderer.Order = order;
        return obj;
    }
}

using System.Numerics;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Games.SixCards;

/// <summary>
/// Builds the level object of a designed level. The root carries <see cref="cardResult"/> and
/// an audio source; child 0 holds the cards "1" to "6" in number order, each on its home
/// place; child 1 the table: the felt, the six target boxes (tag "empty", named after the
/// cards of the first accepted arrangement), the home places "boxe" and the submit button
/// (tag "submit"); child 2 the ribbon shown on a win, over the submit button.
/// </summary>
public static class CardsLevelTemplate
{
    public const string BoxesName = "boxes", HomesName = "home places", SubmitName = "submit";
    public const int TableOrder = 0, PlaceOrder = 1, CardOrder = 10, RibbonOrder = 30;

    public static SceneObject Build(CardsLevel level)
    {
        var root = SceneObject.CreateTemplate(CardsLevels.TemplateName(level.Number));
        root.AddComponent(new cardResult { arrangements = level.Arrangements });
        root.AddComponent<AudioSource>();

        var cards = root.AddChild("cards");
        var table = root.AddChild("table");
        var ribbon = root.AddChild("ribbon");

        FeltArt(table);
        var boxes = table.AddChild(BoxesName);
        for (int box = 0; box < CardArrangement.Count; box++) AddBox(boxes, level.BoxNames[box].ToString(), CardsLayout.Box(box));
        var homes = table.AddChild(HomesName);
        for (int place = 0; place < CardArrangement.Count; place++) AddHome(homes, CardsLayout.Home(place));
        AddSubmit(table);

        for (int card = 1; card <= CardArrangement.Count; card++)
        {
            int place = level.HomeOrder.ToList().IndexOf(card);
            AddCard(cards, card, CardsLayout.Home(place));
        }

        Sprite(Place(ribbon, "ribbon art", CardsLayout.SubmitCentre, CardsLayout.DragZ), CardsArt.Ribbon, CardsLayout.SubmitSize * new Vector2(1.3f, 1.5f), RibbonOrder);
        ribbon.SetActive(false);
        return root;
    }

    static SceneObject Place(SceneObject parent, string name, Vector2 at, float z)
    {
        var obj = parent.AddChild(name);
        obj.Transform.LocalPosition = new Vector3(at, z);
        return obj;
    }

    static SpriteRenderer Sprite(SceneObject obj, string sprite, Vector2 size, int order)
        => obj.AddComponent(new SpriteRenderer { Sprite = Assets.Sprite(sprite), Size = size, Order = order });

    public static void FeltArt(SceneObject parent)
        => Sprite(Place(parent, "felt", CardsLayout.Table.Centre, CardsLayout.TableZ), CardsArt.Felt, CardsLayout.Table.Size, TableOrder);

    public static SceneObject BoxArt(SceneObject parent, string name, Vector2 at)
    {
        var box = Place(parent, name, at, CardsLayout.PlaceZ);
        Sprite(box, CardsArt.Box, CardsLayout.BoxSize, PlaceOrder);
        return box;
    }

    public static SceneObject HomeArt(SceneObject parent, Vector2 at)
    {
        var home = Place(parent, cardsScript.HomeName, at, CardsLayout.PlaceZ);
        Sprite(home, CardsArt.Home, CardsLayout.HomeSize, PlaceOrder);
        return home;
    }

    /// <summary>A card's picture alone, at its base scale (the hints show cards that take no part in the game).</summary>
    public static SceneObject CardArt(SceneObject parent, int card, Vector2 at, float z)
    {
        var obj = Place(parent, card.ToString(), at, z);
        obj.Transform.LocalScale = new Vector3(CardsLayout.CardBaseScale, 1);
        Sprite(obj, CardsArt.Card(card), CardsLayout.CardLocalSize, CardOrder);
        return obj;
    }

    static void AddBox(SceneObject boxes, string name, Vector2 at)
    {
        var box = BoxArt(boxes, name, at);
        box.Tag = cardsScript.TargetTag;
        box.AddComponent(new BoxCollider { Size = CardsLayout.BoxSize, IsTrigger = true });
        box.AddComponent(new KeyTarget { Kind = KeyTargetKind.DropPlace });
    }

    static void AddHome(SceneObject homes, Vector2 at)
    {
        var home = HomeArt(homes, at);
        home.Tag = cardsScript.TargetTag;
        home.AddComponent(new BoxCollider { Size = CardsLayout.HomeSize, IsTrigger = true });
        home.AddComponent(new KeyTarget { Kind = KeyTargetKind.DropPlace });
    }

    static void AddSubmit(SceneObject table)
    {
        var submit = Place(table, SubmitName, CardsLayout.SubmitCentre, CardsLayout.PlaceZ);
        submit.Tag = cardResult.SubmitTag;
        Sprite(submit, CardsArt.Submit, CardsLayout.SubmitSize, PlaceOrder);
        submit.AddComponent(new BoxCollider { Size = CardsLayout.SubmitSize });
        submit.AddComponent<KeyTarget>();
    }

    static void AddCard(SceneObject cards, int number, Vector2 home)
    {
        var card = CardArt(cards, number, home, CardsLayout.PlaceZ - CardsLayout.RestLift);
        card.AddComponent(new BoxCollider { Size = CardsLayout.CardColliderSize, IsTrigger = true });
        card.AddComponent(new KeyTarget { Kind = KeyTargetKind.Drag });
        card.AddComponent<AudioSource>();
        card.AddComponent<cardsScript>();
    }
}

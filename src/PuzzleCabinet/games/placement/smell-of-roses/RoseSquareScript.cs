using System.Numerics;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Games.SmellOfRoses;

/// <summary>
/// A result square: shown when the last rose is placed, it looks for lit markers with a short
/// probe straight up from its centre. One rose's scent makes it "full"; the scent of a second,
/// different rose makes it "fullR", a strong square; no scent leaves it "empty", a gray square.
/// </summary>
public sealed class RoseSquareScript : Component
{
    public const string GraySquare = "smell of rose/gray square";
    public const string StrongSquare = "smell of rose/strong rose square";

    public float rayDistance = 0.1f;

    protected internal override void OnStart()
    {
        string scent = "";
        foreach (var hit in Physics.RaycastAll(Transform.Position2, Vector2.UnitY, rayDistance))
        {
            var marker = hit.Collider.Owner;
            if (marker.Tag != RoseLevelTemplate.RoseLineTag || marker.GetComponent<SpriteRenderer>() is not { Enabled: true }) continue;
            if (Tag == RoseLevelTemplate.EmptyTag)
            {
                Tag = MoveRose.FullTag;
                scent = marker.Name;
            }
            else if (Tag == MoveRose.FullTag && marker.Name != scent)
            {
                Tag = MoveRose.StrongTag;
                GetComponent<SpriteRenderer>()!.Sprite = Assets.Sprite(StrongSquare);
            }
        }
        if (Tag == RoseLevelTemplate.EmptyTag) GetComponent<SpriteRenderer>()!.Sprite = Assets.Sprite(GraySquare);
    }
}

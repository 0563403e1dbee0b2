using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace PuzzleCabinet.Platform;

/// <summary>Conversions between the engine's vectors and the simulation library's.</summary>
static class AetherVectors
{
    public static AetherVector2 ToAether(this System.Numerics.Vector2 v) => new(v.X, v.Y);
    public static System.Numerics.Vector2 ToNumerics(this AetherVector2 v) => new(v.X, v.Y);
}

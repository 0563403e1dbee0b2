namespace PuzzleCabinet.Games.SlipperyTerrain;

/// <summary>One row of the tilt table: for a player x strictly between the bounds, the angles X and Y of a vertical slide.</summary>
public readonly record struct TiltBand(float Above, float Below, float X, float Y)
{
    public bool Holds(float x) => x > Above && x < Below;

    public float Middle => (Above + Below) / 2;

    /// <summary>The up vector (0, 1, 0) turned about the x axis by X degrees, then about the y axis by Y degrees.</summary>
    public static System.Numerics.Vector3 Up(float x, float y)
    {
        float ax = x * MathF.PI / 180, ay = y * MathF.PI / 180;
        return new(MathF.Sin(ax) * MathF.Sin(ay), MathF.Cos(ax), MathF.Sin(ax) * MathF.Cos(ay));
    }

    /// <summary>How far a slide up this band drifts sideways per unit of rise.</summary>
    public float Drift
    {
        get
        {
            var up = Up(X, Y);
            return up.X / up.Y;
        }
    }
}

/// <summary>
/// The tilt of vertical slides by the player's x, first matching row first; outside every
/// row the tilt stays as it was. The board's columns stand one in each band.
/// </summary>
public static class TiltTable
{
    public static readonly TiltBand[] Rows =
    [
        new(-1.5f, -1.0f, 18, 18),
        new(-2.0f, -1.6f, 25, 25),
        new(-0.8f, -0.3f, 10, 10),
        new(-0.1f, 0.2f, 4, 4),
        new(0.5f, 0.8f, -4, 4),
        new(1.2f, 1.35f, -10, 10),
        new(1.8f, 2.0f, -18, 18),
    ];

    /// <summary>The bands from left to right: column c of the board stands in band c.</summary>
    public static readonly TiltBand[] ByColumn = Rows.OrderBy(b => b.Above).ToArray();

    public static TiltBand? BandAt(float x)
    {
        foreach (var band in Rows)
            if (band.Holds(x)) return band;
        return null;
    }
}

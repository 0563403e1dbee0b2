/*
 * Cuts a flat vertex list, three to a triangle, into chunks and queues each in the native batch
 * after evening out the winding.
 */
using Raylib_cs;

namespace PuzzleCabinet.Platform.Desktop;

/// <summary>Sends tessellated triangles to the native batch, premultiplied and all facing
/// the viewer (the batch culls back faces).</summary>
static class TriangleEmitter
{
    const int TrianglesPerChunk = 1024;

    public static void Emit(IReadOnlyList<ShadedVertex> vertices)
    {
        for (int start = 0; start + 2 < vertices.Count; start += TrianglesPerChunk * 3)
        {
            // Leftover vertices that make no whole triangle are dropped: 3077 vertices give chunks
            // 0–3072 and 3072–3075.
            int end = Math.Min(vertices.Count - vertices.Count % 3, start + TrianglesPerChunk * 3);
            Rlgl.CheckRenderBatchLimit(end - start);
            Rlgl.Begin(DrawMode.Triangles);
            for (int i = start; i < end; i += 3)
            {
                ShadedVertex a = vertices[i], b = vertices[i + 1], c = vertices[i + 2];
                float turn = (b.Position.X - a.Position.X) * (c.Position.Y - a.Position.Y) - (b.Position.Y - a.Position.Y) * (c.Position.X - a.Position.X);
                // With y pointing down, (0,0), (1,0), (0,1) gives turn = 1, clockwise on screen;
                // swapping two corners makes it counter-clockwise, so it is not culled.
                if (turn > 0) (b, c) = (c, b);
                Vertex(a);
                Vertex(b);
                Vertex(c);
            }
            Rlgl.End();
        }
    }

    static void Vertex(ShadedVertex v)
    {
        var c = RaylibColors.Premultiplied(v.Color);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(v.Position.X, v.Position.Y);
    }
}

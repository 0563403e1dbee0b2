using Raylib_cs;

// A window like the game's that draws five circles at 60 frames a second until it is closed
// or killed: the floor that the game's CPU at rest is measured against.
Raylib.SetTraceLogLevel(TraceLogLevel.Error);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(540, 900, "PuzzleCabinet idle floor");
Raylib.SetTargetFPS(60);
var colors = new[] { Color.Red, Color.Orange, Color.Gold, Color.Green, Color.Blue };
while (!Raylib.WindowShouldClose())
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(245, 241, 234, 255));
    for (int i = 0; i < colors.Length; i++) Raylib.DrawCircle(90 + i * 90, 450, 40, colors[i]);
    Raylib.EndDrawing();
}
Raylib.CloseWindow();

using Raylib_cs;

// Opens a window like the game's, draws one frame and closes: the floor that the game's own
// start-up is measured against.
Raylib.SetTraceLogLevel(TraceLogLevel.Error);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(540, 900, "PuzzleCabinet floor");
Raylib.SetTargetFPS(60);
Raylib.BeginDrawing();
Raylib.ClearBackground(new Color(245, 241, 234, 255));
Raylib.EndDrawing();
Raylib.CloseWindow();

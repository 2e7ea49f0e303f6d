using Raylib_cs;

// Opens a window, draws one frame, writes it to the PNG named by the first argument and exits:
// what the game's `--screenshot FILE --frames 1` does, with nothing of the game in it.
string path = args.Length > 0 ? args[0] : "empty-window.png";
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(540, 960, "Empty window");
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.SkyBlue);
Raylib.DrawText("One frame", 20, 20, 40, Color.White);
Rlgl.DrawRenderBatchActive();
Image image = Raylib.LoadImageFromScreen();
Raylib.ExportImage(image, path);
Raylib.UnloadImage(image);
Raylib.EndDrawing();
Raylib.CloseWindow();

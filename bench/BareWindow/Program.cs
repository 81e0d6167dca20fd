using System.Diagnostics;
using Raylib_cs;

// Usage: BareWindow OUT.png — opens a 540x960 window as the game does, draws a frame of quads
// and text, saves it and prints when, counted from the process start.
// BareWindow --no-capture — the same frame, presented and not saved; prints when it was shown
// (the game's `--quit-after 0` run prints the same line), so neither side times a PNG encoder.
bool capture = args.Length == 0 || args[0] != "--no-capture";
string shot = capture && args.Length > 0 ? args[0] : Path.Combine(Path.GetTempPath(), "bare-window.png");
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
Raylib.InitWindow(540, 960, "Catwalk");
Raylib.SetExitKey(KeyboardKey.Null);
Raylib.BeginDrawing();
Raylib.ClearBackground(new Color(94, 58, 90, 255));
Raylib.DrawRectangle(0, 0, 540, 960, new Color(255, 246, 251, 255));
for (int i = 0; i < 50; i++) Raylib.DrawRectangle(20 + i * 9, 100 + i * 14, 80, 40, new Color(255, 126, 182, 255));
Raylib.DrawText("Catwalk", 180, 60, 40, Color.DarkPurple);
if (capture)
{
    Rlgl.DrawRenderBatchActive();
    var image = Raylib.LoadImageFromScreen();
    Raylib.ExportImage(image, shot);
    Raylib.UnloadImage(image);
}
Raylib.EndDrawing();
double ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
Console.WriteLine(capture ? $"Screenshot saved to {shot}, {ms:0} ms after the process started" : $"First frame shown {ms:0} ms after the process started");
Raylib.CloseWindow();

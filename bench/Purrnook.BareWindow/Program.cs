using System.Diagnostics;
using Raylib_cs;

// A bare raylib window, as the game opens its own (540×960, resizable, vsync hint, 60 frames a second):
//   (no option)        an empty window cleared every frame;
//   --quads N          N textured quads and N / 10 texts every frame;
//   --hold FOLDER      also uploads every PNG under FOLDER as a texture and frees its pixels, as the
//                      game holds its art (pass the game's art cache to hold the same textures);
//   --frames N         quit after N frames (otherwise run until the window closes).
// It prints the same start line as the game, so a paired run reads both the same way.
var quads = 0;
int? frames = null;
string? hold = null;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--quads":
            quads = int.Parse(args[++i]);
            break;
        case "--frames":
            frames = int.Parse(args[++i]);
            break;
        case "--hold":
            hold = args[++i];
            break;
        default:
            Console.Error.WriteLine($"bare-window: unknown option {args[i]}");
            return 2;
    }
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint);
Raylib.InitWindow(540, 960, "bare raylib");
Raylib.SetTargetFPS(60);

var held = new List<Texture2D>();
foreach (var file in hold == null ? [] : Directory.EnumerateFiles(hold, "*.png", SearchOption.AllDirectories))
{
    held.Add(Raylib.LoadTexture(file));
}

var tile = Raylib.GenImageChecked(64, 64, 8, 8, Color.Orange, Color.Beige);
var texture = Raylib.LoadTextureFromImage(tile);
Raylib.UnloadImage(tile);

var frame = 0;
while (!Raylib.WindowShouldClose() && (frames == null || frame < frames))
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.RayWhite);
    for (var q = 0; q < quads; q++)
    {
        var x = q * 37 % 500;
        var y = q * 53 % 900;
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, 64, 64), new Rectangle(x, y, 48, 48), default, q % 7, Color.White);
        if (q % 10 == 0)
        {
            Raylib.DrawText($"Level {q} coins 1250", x, y + 50, 22, Color.DarkBrown);
        }
    }

    Raylib.EndDrawing();
    frame++;
    if (frame == 1)
    {
        var sinceLaunch = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.WriteLine($"First frame drawn {sinceLaunch.TotalMilliseconds:0} ms after launch (holding {held.Count} textures).");
    }
}

foreach (var t in held)
{
    Raylib.UnloadTexture(t);
}

Raylib.UnloadTexture(texture);
Raylib.CloseWindow();
return 0;

// Paints the game's icon (the baby picture on a rounded lavender tile, drawn by the game's own
// icon painter) to a PNG. The result is committed as packaging/linux/nursery.png; run this again
// when the picture changes. Needs a display (xvfb-run works):
//
//   xvfb-run -a dotnet run tools/icon/render-icon.cs -- packaging/linux/nursery.png
#:project ../../src/Nursery.Platform/Nursery.Platform.csproj
#:project ../../src/Nursery.Game/Nursery.Game.csproj

using Nursery.Engine.UI;
using Nursery.Game.Core.Content;
using Nursery.Game.Visuals;
using Nursery.Platform.UI;
using Raylib_cs;

const int Size = 256;
string output = Path.GetFullPath(args.Length > 0 ? args[0] : "packaging/linux/nursery.png");

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
Raylib.InitWindow(Size, Size, "Nursery icon");
foreach (var art in IconArtCatalog.All) IconPainter.Register(art.Id, art.Shapes, art.Background);

var target = Raylib.LoadRenderTexture(Size, Size);
Raylib.BeginTextureMode(target);
Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
Shapes.RoundedRect(new UIRect(8f, 8f, Size - 16f, Size - 16f), 60f, ColorConvert.ToRl(Palette.Lavender));
Shapes.RoundedRect(new UIRect(20f, 20f, Size - 40f, Size - 40f), 50f, ColorConvert.ToRl(Palette.Snow));
IconPainter.Draw("baby", new UIRect(36f, 36f, Size - 72f, Size - 72f), new Raylib_cs.Color(255, 255, 255, 255));
Raylib.EndTextureMode();

var image = Raylib.LoadImageFromTexture(target.Texture);
Raylib.ImageFlipVertical(ref image);   // render textures come out upside down
Directory.CreateDirectory(Path.GetDirectoryName(output)!);
bool saved = Raylib.ExportImage(image, output);
Raylib.UnloadImage(image);
Raylib.UnloadRenderTexture(target);
Raylib.CloseWindow();
Console.WriteLine(saved ? $"icon written to {output}" : $"could not write {output}");
return saved ? 0 : 1;

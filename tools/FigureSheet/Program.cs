using Fuzzo.Core.Figures;
using Fuzzo.Tools.FigureSheet;
using Toybox.Rendering;
using SkiaSharp;

// Renders every figure of the game in its skins and animation poses to PNG contact sheets;
// with --bench, prints what baking and animating figures cost instead.
if (args.Contains("--bench"))
{
    Benchmark.Run();
    return;
}
var output = args.Length > 0 ? args[0] : "figure-sheets";
Directory.CreateDirectory(output);
var font = Path.Combine(AppContext.BaseDirectory, "content", "fonts", "Quicksand-Bold.ttf");
using var rasterizer = new DrawListRasterizer(font);
foreach (var sheet in Sheets.All())
{
    using var bitmap = sheet.Render(rasterizer);
    var path = Path.Combine(output, $"{sheet.Name}.png");
    using (var file = File.Create(path)) bitmap.Encode(file, SKEncodedImageFormat.Png, 90);
    Console.WriteLine($"{path}: {sheet.Cells.Count} poses");
}

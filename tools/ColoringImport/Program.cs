using System.Diagnostics;
using Galvor.Game.Coloring.ImportRLE;
using MiniGames.Games.Coloring;
using SkiaSharp;
using Tumbli.Tools.ColoringImport;

// Usage: ColoringImport <content folder> [name ...]
// Imports every word picture of the sheet "ColorsImages" (content/pictures/words/<image>.svg) and a
// picture of every letter of both alphabets, drawn from the game's font, into content/coloring/.
// With names, only those pictures (an image name or a letter's picture name); --preview <name> draws one.
if (args.Length < 1)
{
    Console.Error.WriteLine("usage: ColoringImport <content folder> [name ...]");
    return 2;
}

var content = Path.GetFullPath(args[0]);
if (args.Length == 3 && args[1] == "--preview")
{
    // ColoringImport <content folder> --preview <name>: the finished colouring as <name>.png beside the config.
    var file = Path.Combine(content, "coloring", args[2] + ".asset");
    var picture = Preview.Draw(GalvorColoringRLEConfigFile.Read(File.ReadAllText(file), args[2]));
    File.WriteAllBytes(Path.ChangeExtension(file, ".png"), Tumbli.Engine.Imaging.ImageCodec.EncodePng(picture));
    return 0;
}

var only = args.Skip(1).ToHashSet(StringComparer.Ordinal);
var output = Path.Combine(content, "coloring");
Directory.CreateDirectory(output);
var importer = new ColoringImporter();
var jobs = new List<(string Name, Func<string> Svg)>();
foreach (var image in File.ReadLines(Path.Combine(content, "sheets", "ColorsImages.csv")).Skip(1).Select(l => l.Split(',')[4].Trim()).Distinct(StringComparer.Ordinal))
{
    jobs.Add((image, () => File.ReadAllText(Path.Combine(content, "pictures", "words", image + ".svg"))));
}

using var typeface = SKTypeface.FromFile(Path.Combine(content, "fonts", "Andika-Regular.ttf"));
var rules = new GalvorColoringTransliterationNamingRules();
var letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZАБВГДЕЁЖЗИЙКЛМНОПРСТУФХЦЧШЩЪЫЬЭЮЯ";
var seen = new HashSet<string>(StringComparer.Ordinal);
for (var i = 0; i < letters.Length; i++)
{
    var letter = letters[i].ToString();
    var name = rules.ConvertFileName(letter);
    var seed = i;
    if (seen.Add(name))
    {
        jobs.Add((name, () => LetterDrawing.Svg(typeface, letter, seed)));
    }
}

var failed = 0;
var clock = Stopwatch.StartNew();
Parallel.ForEach(jobs.Where(j => only.Count == 0 || only.Contains(j.Name)), job =>
{
    try
    {
        var config = importer.Import(job.Svg(), job.Name);
        File.WriteAllText(Path.Combine(output, job.Name + ".asset"), GalvorColoringRLEConfigFile.Write(config));
        Console.WriteLine($"{job.Name}: {config.Areas.Count - 1} areas, {config.Coloring.Length + config.Outline.Length} bytes");
    }
    catch (Exception e) when (e is IOException or InvalidOperationException or ArgumentException or Galvor.Content.ContentLoadException)
    {
        Interlocked.Increment(ref failed);
        Console.Error.WriteLine($"{job.Name}: {e.Message}");
    }
});
Console.WriteLine($"{jobs.Count} pictures in {clock.Elapsed.TotalSeconds:0.0} s, {failed} failed -> {output}");
return failed > 0 ? 1 : 0;

using Tumbli.Tools.PicturePreview;

// Usage: PicturePreview <picture folder> <sheet.png> [cell px] [columns]
// Every SVG under the folder (recursively) becomes one cell, labelled with its key (path without ".svg").
// Or: PicturePreview --jpeg <picture.svg> <picture.jpg> [quality]: one picture at its own size, as JPEG.
if (args.Length >= 3 && args[0] == "--jpeg")
{
    return JpegRender.Render(args[1], args[2], args.Length > 3 ? int.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture) : 85);
}

if (args.Length < 2)
{
    Console.Error.WriteLine("usage: PicturePreview <picture folder> <sheet.png> [cell px] [columns]");
    return 2;
}

var root = Path.GetFullPath(args[0]);
var output = Path.GetFullPath(args[1]);
var cell = args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 128;
var columns = args.Length > 3 ? int.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture) : 10;

var files = Directory.EnumerateFiles(root, "*.svg", SearchOption.AllDirectories)
    .OrderBy(f => f, StringComparer.Ordinal)
    .ToList();
if (files.Count == 0)
{
    Console.Error.WriteLine($"no SVG files under {root}");
    return 1;
}

var problems = 0;
foreach (var file in files)
{
    foreach (var problem in SvgRules.Check(file))
    {
        Console.WriteLine($"{Path.GetRelativePath(root, file)}: {problem}");
        problems++;
    }
}

var sheet = new ContactSheet(cell, columns);
var failed = sheet.Render(root, files, output);
Console.WriteLine($"{files.Count} pictures, {failed} failed to render, {problems} rule problems -> {output}");
return failed > 0 || problems > 0 ? 1 : 0;

using EduTumbli.EduGames.Shared.Letters;
using EduTumbli.GameCore.Content;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>
/// What the three DrawLetter scenes share for the whole run, made on first use and then kept: the
/// catalogue (with the colour the child picked last and the letters' templates), the colour sets,
/// the background templates and the sounds. Data that does not read is logged and leaves the
/// catalogue without those letters, so a scene that needs one ends failed.
/// </summary>
public sealed class DrawLetterContent(string contentRoot)
{
    private readonly string _contentRoot = contentRoot ?? throw new ArgumentNullException(nameof(contentRoot));
    private readonly LetterBuilderArgs[] _colorSets = LetterColorSets.Create();
    private EngineHost? _host;
    private LetterConfig? _config;
    private LetterStrokes? _strokes;
    private List<SceneObject>? _backgrounds;

    public IReadOnlyList<LetterBuilderArgs> ColorSets => _colorSets;

    public DrawLetterSoundsSettings SoundsSettings { get; } = new();

    /// <summary>Every letter's strokes, read once for the run.</summary>
    public LetterStrokes Strokes => _strokes ??= ReadStrokes();

    /// <summary>The catalogue of the run on this host.</summary>
    public LetterConfig LetterConfig(EngineHost host)
    {
        Bind(host);
        return _config ??= Read(host);
    }

    public List<SceneObject> Backgrounds(EngineHost host)
    {
        Bind(host);
        _backgrounds = _backgrounds is { } made && made.TrueForAll(t => !t.IsDestroyed) ? made : DrawLetterBackgrounds.Create(host);
        return _backgrounds;
    }

    private void Bind(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (_host != host)
        {
            (_host, _config, _backgrounds) = (host, null, null);
        }
    }

    private LetterConfig Read(EngineHost host)
    {
        var templates = new LetterTemplates(host, Strokes);
        try
        {
            return LetterConfigReader.Read(ContentDataFile.Read(_contentRoot, LetterConfigReader.Asset, "{}"), templates.Build);
        }
        catch (FormatException e)
        {
            Log.Error(e.Message);
            return new LetterConfig([]);
        }
    }

    private LetterStrokes ReadStrokes() => LetterStrokes.Load(_contentRoot);
}

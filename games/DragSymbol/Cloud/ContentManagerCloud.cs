using EduTumbli.EduGames.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>Shows the cloud scene's pack for the word's length.</summary>
public sealed class ContentManagerCloud : ContentManager
{
    private DragSymbolCloudSettings? _settings;

    [Inject]
    public void Construct(DragSymbolCloudSettings settings) => _settings = settings;

    public override void Init(EduGameArgs args, int elementsCount)
    {
        var settings = _settings ?? throw new InvalidOperationException($"The cloud content manager '{Name}' was not injected with its settings.");
        ShowPack(settings.ContentPacks, elementsCount, "DragSymbolCloud");
    }
}

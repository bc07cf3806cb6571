using System.Numerics;
using EduTumbli.EduGames.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>Shows the train's pack for the word's length and sets the train's lower part for it.</summary>
public sealed class ContentManagerTrain : ContentManager
{
    private DragSymbolTrainSettings? _settings;

    [Inject]
    public void Construct(DragSymbolTrainSettings settings) => _settings = settings;

    public override void Init(EduGameArgs args, int elementsCount)
    {
        var settings = _settings ?? throw new InvalidOperationException($"The train content manager '{Name}' was not injected with its settings.");
        var index = ShowPack(settings.ContentPacks, elementsCount, "DragSymbolTrain");
        if (settings.LowerTarget is { } lower && index < settings.ContentSettings.Count)
        {
            var content = settings.ContentSettings[index];
            lower.LocalPosition = content.LowerPos;
            lower.LocalScale = Vector3.One * content.Scale;
        }
    }
}

using System.Numerics;
using EduTumbli.EduGames.Core;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>Shows the train's pack for the word's length and sets the train's lower part for it.</summary>
public sealed class ContentManagerTrain : ContentManager<DragSymbolTrainSettings>
{
    protected override string SkinWord => "train";

    protected override string Scene => DragSymbolTrainScene.Name;

    protected override void Shown(EduGameArgs args, DragSymbolTrainSettings settings, int index)
    {
        if (settings.LowerTarget is { } lower && index < settings.ContentSettings.Count)
        {
            var content = settings.ContentSettings[index];
            lower.LocalPosition = content.LowerPos;
            lower.LocalScale = Vector3.One * content.Scale;
        }
    }
}

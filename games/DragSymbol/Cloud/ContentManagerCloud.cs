namespace EduTumbli.EduGames.DragSymbol;

/// <summary>Shows the cloud scene's pack for the word's length.</summary>
public sealed class ContentManagerCloud : ContentManager<DragSymbolCloudSettings>
{
    protected override string SkinWord => "cloud";

    protected override string Scene => DragSymbolCloudScene.Name;
}

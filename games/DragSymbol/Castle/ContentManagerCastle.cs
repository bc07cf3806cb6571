using EduTumbli.EduGames.Core;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>Shows the castle's set for the word's length: three letters take the first set; a word no set fits is refused.</summary>
public sealed class ContentManagerCastle : ContentManager<DragSymbolCastleSettings>
{
    protected override string SkinWord => "castle";

    protected override string Scene => DragSymbolCastleScene.Name;

    public override void Init(EduGameArgs args, int elementsCount)
    {
        var sets = Settings.ContentPacks.Count;
        var index = elementsCount - 3;
        if (index < 0 || index >= sets)
        {
            throw new InvalidOperationException($"{Scene}: no castle set for a word of {elementsCount} letters (\"{args.Task}\"); the sets cover 3 to {sets + 2}.");
        }

        base.Init(args, elementsCount);
    }
}

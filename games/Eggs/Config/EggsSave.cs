namespace EduTumbli.EduGames.Eggs.Config;

/// <summary>
/// The run's egg pictures handed from the hidden-eggs scene to the missing-letter scene: one
/// instance for the program's run, kept in memory only and never written to the device. Until the
/// hidden-eggs scene has filled it, it holds what it was made with.
/// </summary>
public sealed class EggsSave
{
    private string[]? _eggSpritesList;
    private string? _dropSprite;

    public EggsSave()
    {
    }

    /// <param name="authored">What the record holds before a hidden-eggs scene has filled it.</param>
    public EggsSave(EggsData authored)
    {
        SetData(authored);
    }

    public string[]? EggSpritesArray => _eggSpritesList;

    public string? DropSprite => _dropSprite;

    public void SetData(EggsData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _eggSpritesList = data.EggSpritesArray;
        _dropSprite = data.DropSprite;
    }

    public void ClearData()
    {
        _eggSpritesList = null;
        _dropSprite = null;
    }
}

using EduTumbli.PlayerData;

namespace EduTumbli.EduGames.Birthday;

/// <summary>
/// The one record the three birthday scenes share: the balloon and cocktail scenes save the child's
/// choices at their end, the party reads them and advances its index when it is over. It loads
/// itself from storage before its first use, so the choices outlive a restart of the program.
/// </summary>
public sealed class BirthdaySave : PlayerRecordModel<BirthdayData>
{
    private readonly int _maxCelebrateIndex;
    private readonly int _celebrateIncrement;
    private bool _loaded;

    public BirthdaySave(int maxCelebrateIndex = 5, int celebrateIncrement = 3)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxCelebrateIndex);
        _maxCelebrateIndex = maxCelebrateIndex;
        _celebrateIncrement = celebrateIncrement;
    }

    /// <summary>The record, loaded from storage on first use.</summary>
    public BirthdayData Data
    {
        get
        {
            EnsureLoaded();
            return userData;
        }
    }

    /// <summary>Replaces the saved cocktail and saves.</summary>
    public void SaveCocktail(BirthdayCocktailData cocktailData)
    {
        ArgumentNullException.ThrowIfNull(cocktailData);
        Data.SetCocktailData(cocktailData);
        Save();
    }

    /// <summary>Replaces the saved balloons (the earlier ones are dropped, not merged) and saves.</summary>
    public void SaveBalloons(BirthdayBalloonsSaveData[] balloonsData)
    {
        ArgumentNullException.ThrowIfNull(balloonsData);
        Data.SetBalloonData(balloonsData);
        Save();
    }

    /// <summary>Moves the index on by the increment, less the count once when it reaches it (0, 3, 1, 4, 2, 0 with the defaults), and saves.</summary>
    public void IncrementCelebrateIndex()
    {
        var a = Data.CelebrateIndex + _celebrateIncrement;
        if (a >= _maxCelebrateIndex)
        {
            a -= _maxCelebrateIndex;
        }

        Data.SetCelebrateIndex(a);
        Save();
    }

    public override void Load()
    {
        _loaded = true;
        base.Load();
    }

    private void EnsureLoaded()
    {
        if (!_loaded)
        {
            Load();
        }
    }
}

using EduTumbli.EduGames.Core;

namespace EduTumbli.EduGames.Eggs.Core;

/// <summary>A scene's eggs laid out for the round.</summary>
public interface IEggsLevel
{
    void Init(EduGameArgs args);
}

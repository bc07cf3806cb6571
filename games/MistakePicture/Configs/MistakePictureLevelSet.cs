using EduTumbli.EduGames.MistakePicture.Controllers;

namespace EduTumbli.EduGames.MistakePicture.Configs;

/// <summary>A level: its scenery's template and the templates of its sets of mistakes.</summary>
public sealed record MistakePictureLevelSet(MistakePictureSeason Level, IReadOnlyList<MistakePictureSettings> ItemsSets);

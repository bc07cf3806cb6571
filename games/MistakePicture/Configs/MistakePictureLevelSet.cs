using EduTumbli.EduGames.MistakePicture.Controllers;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.MistakePicture.Configs;

/// <summary>A level: its scenery's template and the templates of its sets of mistakes, each carrying a <see cref="MistakePictureSettings"/>.</summary>
public sealed record MistakePictureLevelSet(MistakePictureSeason Level, IReadOnlyList<SceneObject> ItemsSets);

using Galvor.ZCore.Patterns.Factory;

namespace EduTumbli.MetaGame.MainMenu.Letters;

/// <summary>Makes letter tiles from the tile template under its child root.</summary>
public sealed class MiniGameLetterFactory : PrefabFactoryBehaviour<MiniGameLetterArgs, MiniGameLetter>;

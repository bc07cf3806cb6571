using Galvor.ZCore.Patterns.Factory;

namespace EduTumbli.MetaGame.MainMenu.MiniGames;

/// <summary>Makes game tiles from the tile template under its child root.</summary>
public sealed class MiniGameFactory : PrefabFactoryBehaviour<MiniGameArgs, MiniGameView>;

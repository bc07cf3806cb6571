using Galvor.ZCore.Patterns.Factory;
using Tumbli.Engine.Animation;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>The DrawLetter backgrounds by name (the game's type); each is an animated template.</summary>
public sealed class BackgroundFactory : PrefabByNameFactoryBehaviour<Animator>;

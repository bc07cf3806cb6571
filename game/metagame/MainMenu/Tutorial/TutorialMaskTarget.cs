using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.MetaGame.MainMenu.Tutorial;

/// <summary>A hole target made in code, fixed once made.</summary>
public sealed record TutorialMaskTarget(Transform Transform, SpriteRenderer Renderer, float MaskSize) : IMainMenuTutorialMaskTarget;

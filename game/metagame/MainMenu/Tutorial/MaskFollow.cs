using Tumbli.Engine.Core;

namespace EduTumbli.MetaGame.MainMenu.Tutorial;

/// <summary>A hole of the overlay and the button part it stays on.</summary>
public sealed record MaskFollow(Transform ButtonSpriteTransform, Transform MaskTransform);

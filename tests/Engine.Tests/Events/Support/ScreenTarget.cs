using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;

namespace Tumbli.Engine.Tests.Events.Support;

/// <summary>An object that a <see cref="ScreenRectRaycaster"/> reports while the pointer is inside its screen rectangle.</summary>
public sealed record ScreenTarget(SceneObject Object, Rect Rect, int Layer = 0, int Order = 0, int Depth = 0, float Distance = 0f);

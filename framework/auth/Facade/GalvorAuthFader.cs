using Galvor.Core;

namespace Galvor.Auth;

/// <summary>The dimming layer behind a running sign-in or sign-out.</summary>
public sealed class GalvorAuthFader : BoolAnimator
{
}

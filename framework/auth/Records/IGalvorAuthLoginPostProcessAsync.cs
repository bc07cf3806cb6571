using Galvor.Core.Asyncs;

namespace Galvor.Auth;

/// <summary>A hook run after every successful sign-in, with the stored user.</summary>
public interface IGalvorAuthLoginPostProcessAsync
{
    Promise PostProcessLoginAsync(UserAuthInfo user);
}

using Galvor.Core.Asyncs;

namespace Galvor.Bootstrap;

/// <summary>Nobody is signed in and signing out does nothing: the stand-in until a sign-in service is bound.</summary>
public sealed class NoSignedInParent : ISignedInParent
{
    public string Email => "";

    public Promise Logout()
    {
        var done = new Promise();
        done.SetResult();
        return done;
    }
}

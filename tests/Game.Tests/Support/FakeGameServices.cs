using EduTumbli.GameCore.Services;
using Galvor.Auth;
using Galvor.Bootstrap;
using Galvor.Core.Asyncs;

namespace Tumbli.Game.Tests.Support;

/// <summary>The parents' app services as the menus see them: a signed-in address or nobody, and feedback flows held open until the test ends them.</summary>
public sealed class FakeGameServices : IGameServices
{
    private readonly List<PromiseCompletionSource<FeedbackStatus>> _feedbacks = [];

    public string Email { get; set; } = "";

    public int Logins { get; private set; }

    public int Feedbacks => _feedbacks.Count;

    public Promise Login()
    {
        Logins++;
        return Promise.Yield();
    }

    public Promise Logout() => Promise.Yield();

    public bool TryGetAuthInfo(out UserAuthInfo info)
    {
        info = Email.Length > 0 ? new UserAuthInfo("Google", "1", "token", Email) : UserAuthInfo.Empty;
        return Email.Length > 0;
    }

    public Promise<FeedbackStatus> Feedback()
    {
        var flow = new PromiseCompletionSource<FeedbackStatus>();
        _feedbacks.Add(flow);
        return flow.promise;
    }

    /// <summary>Ends the oldest feedback flow still open with that status.</summary>
    public void EndFeedback(FeedbackStatus status)
    {
        var flow = _feedbacks.Find(f => !f.promise.GetAwaiter().IsCompleted) ?? throw new InvalidOperationException("no feedback flow is open");
        flow.SetResult(status);
    }
}

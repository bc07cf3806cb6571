using Galvor.Core.Asyncs;

namespace Galvor.Auth.GoogleId;

/// <summary>A development runner without the plug-in: half a second of game time, then a test user.</summary>
public sealed class GoogleIdAuthEditorAsyncRunner : GoogleIdAuthAsyncRunner
{
    public const string TestId = "test";
    public const string TestEmail = "test@example.com";

    public override async Promise<GoogleIdAuthResult> Run()
    {
        await Timeline.Delay(0.5f);
        return new GoogleIdAuthResult(TestId, TestEmail, string.Empty, null);
    }
}

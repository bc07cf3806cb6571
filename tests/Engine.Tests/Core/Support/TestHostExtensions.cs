/*
 * Forwards to the wrapped host's own RunFrames, with the same default step as TestHost.Step.
 */
namespace Tumbli.Engine.Tests.Core.Support;

public static class TestHostExtensions
{
    public static void RunFrames(this TestHost host, int frames, float dt = 0.016f) => host.Host.RunFrames(frames, dt);
}

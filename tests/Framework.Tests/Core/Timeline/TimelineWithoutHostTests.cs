/*
 * Asks for each kind of wait on a new thread, where no host is current, and carries two results
 * back: the exception held by the promise and any that escaped the call.
 */
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Core.Timelines;

/// <summary>A wait asked for on a thread with no engine host fails its promise; the call itself does not throw.</summary>
public sealed class TimelineWithoutHostTests
{
    [Theory]
    [InlineData("delay")]
    [InlineData("unscaled delay")]
    [InlineData("frames")]
    public void A_wait_with_no_host_current_fails_its_promise(string wait)
    {
        Exception? thrown = null;
        Exception? failed = null;
        // An exception left unhandled on this thread would end the test process, so a failed
        // assertion in here is caught and reported by the null check after Join.
        var thread = new Thread(() =>
        {
            try
            {
                Assert.Null(EngineHost.Current);
                var promise = wait switch
                {
                    "delay" => Timeline.Delay(1f),
                    "unscaled delay" => Timeline.Delay(1f, unscaled: true),
                    _ => Timeline.SkipFrames(2),
                };
                var awaiter = promise.GetAwaiter();
                Assert.True(awaiter.IsCompleted);
                failed = Record.Exception(awaiter.GetResult);
            }
            catch (Exception e)
            {
                thrown = e;
            }
        });
        thread.Start();
        thread.Join();

        Assert.Null(thrown);
        Assert.IsType<InvalidOperationException>(failed);
    }
}

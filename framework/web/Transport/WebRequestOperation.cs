using Tumbli.Engine.Core;

namespace Galvor.Core.Web;

/// <summary>The engine operation of a sent platform request; it completes on the main thread when the request ends.</summary>
public sealed class WebRequestOperation : EngineOperation
{
    internal WebRequestOperation(PlatformWebRequest request)
    {
        Request = request;
    }

    public PlatformWebRequest Request { get; }

    internal void Finish(bool failed) => Complete(failed);
}

using EduTumbli.EduGames.Core;
using EduTumbli.Shared.Stages;
using Tumbli.Engine.Injection;

namespace EduTumbli.Shared;

/// <summary>The signals the shared mini-game parts send on the scene's signal bus, declared once by the scene's installer.</summary>
public static class MiniGameSignals
{
    public static void Declare(Container container)
    {
        ArgumentNullException.ThrowIfNull(container);
        container.DeclareSignal<StageCompleteSignal>();
        container.DeclareSignal<UserInputSignal>();
    }
}

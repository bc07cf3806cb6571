using EduTumbli.EduGames.DragSymbol;
using Tumbli.Engine.Core;

namespace Tumbli.Games.Tests.DragSymbol;

/// <summary>A host with places and letters made bare, without a scene: enough for matching and the drop table.</summary>
internal sealed class PiecesStage : IDisposable
{
    public EngineHost Host { get; } = new();

    public InsertingPlace Place(string name = "Place") => Host.CreateObject(name).AddComponent<InsertingPlace>();

    public InsertingElement Element(string name = "Letter")
    {
        var element = Host.CreateObject(name);
        element.AddComponent<DraggableItem>();
        return element.AddComponent<InsertingElement>();
    }

    public List<InsertingPlace> Places(int n) => [.. Enumerable.Range(0, n).Select(i => Place($"Place{i}"))];

    public List<InsertingElement> Elements(int n) => [.. Enumerable.Range(0, n).Select(i => Element($"Letter{i}"))];

    public void Dispose() => Host.Dispose();
}

using Galvor.Core.Asyncs;

namespace EduTumbli.GameCore.DebugMenu;

/// <summary>The debug panel: the entries it lists, and the promise that ends when it is closed.</summary>
public interface IDebugMenuLayout
{
    void AddElement(IDebugLayoutElementModel model);

    void AddElements(IEnumerable<IDebugLayoutElementModel> models);

    void Refresh();

    void SetState(bool value);

    Promise ClosePromise { get; }
}

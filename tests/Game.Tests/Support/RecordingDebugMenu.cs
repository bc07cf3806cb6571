using EduTumbli.GameCore.DebugMenu;

namespace Tumbli.Game.Tests.Support;

/// <summary>A debug menu controller that keeps the registered creator and writes every call to a list.</summary>
public sealed class RecordingDebugMenu : IDebugMenuController
{
    public List<string> Calls { get; } = [];

    public IDebugMenuCreator? Creator { get; private set; }

    public void SetFeatureState(bool value) => Calls.Add($"feature {value}");

    public void SetDebugMenuCreator(IDebugMenuCreator creator)
    {
        Creator = creator;
        Calls.Add("set");
    }

    public void SetState(bool value) => Calls.Add($"state {value}");

    public void ClearDebugMenuCreator()
    {
        Creator = null;
        Calls.Add("clear");
    }

    /// <summary>Presses the registered entry with that label, as the panel would.</summary>
    public void Press(string label)
    {
        var entry = Creator?.CreateMenuElements().OfType<ButtonDebugLayoutElementModel>().Single(e => e.Text == label)
            ?? throw new InvalidOperationException("No debug entries are registered.");
        entry.ClickAction?.Invoke();
    }
}

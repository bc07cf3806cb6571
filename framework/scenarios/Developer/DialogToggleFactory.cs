using Galvor.Controls.Layout;
using Galvor.ZCore.Patterns.Factory;

namespace Galvor.Scenarios;

/// <summary>
/// Makes the choice dialog's toggles, copies of its prototype toggle, as its children (unless given another root), all
/// in its one toggle group.
/// </summary>
public sealed class DialogToggleFactory : TemplateFactoryBehaviour<DialogToggleArgs, DialogToggle>
{
    public LayoutToggleGroup? Group { get; set; }

    public DialogToggle Create(string text)
    {
        ChildRoot ??= Transform;
        return Instantiate(new DialogToggleArgs(text, Group));
    }
}

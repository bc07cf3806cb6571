using Galvor.Core.Asyncs;

namespace Galvor.Bootstrap.Dialogs;

/// <summary>Work that runs alongside the hide animation.</summary>
public interface IDialogHideAsync
{
    Promise HideAsync();
}

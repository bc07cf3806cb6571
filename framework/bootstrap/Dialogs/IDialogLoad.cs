using Galvor.Core.Asyncs;

namespace Galvor.Bootstrap.Dialogs;

/// <summary>Loads what the dialog needs before its show animation starts.</summary>
public interface IDialogLoad
{
    Promise Load();
}

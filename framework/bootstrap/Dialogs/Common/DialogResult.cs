namespace Galvor.Bootstrap.Dialogs.Common;

/// <summary>What a dialog answers: the pressed button's result, or a dismissal.</summary>
public enum DialogResult
{
    None = 0,
    Ok = 1,
    Cancel = 2,
}

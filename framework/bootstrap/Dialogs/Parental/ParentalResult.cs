namespace Galvor.Bootstrap.Dialogs.Parental;

/// <summary>The answer of the parental gate; the gate itself gives <see cref="Success"/> or <see cref="Close"/>.</summary>
public enum ParentalResult
{
    None = 0,
    Success = 1,
    Fail = 2,
    Close = 3,
}

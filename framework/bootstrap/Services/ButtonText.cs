/*
 * Names button labels; type and member names form the translation terms.
 */
namespace Galvor.Bootstrap;

public enum ButtonText
{
    None = 0,
    OkButtonText = 1,
    YesButtonText = 2,
    NoButtonText = 3,
}

/*
 * Names dialog titles; type and member names form the translation terms.
 */
namespace Galvor.Bootstrap;

public enum MessageTitle
{
    None = 0,
    ErrorTitle = 1,
    WarningTitle = 2,
    SuccessTitle = 3,
}

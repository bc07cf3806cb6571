namespace Galvor.Controls.Texts;

public enum TextInputContentType
{
    Standard = 0,

    /// <summary>Shows one mask character per typed character.</summary>
    Password = 1,
}

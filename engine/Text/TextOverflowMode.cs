namespace Tumbli.Engine.Text;

/// <summary>What happens to lines that do not fit in the height of a text's box.</summary>
public enum TextOverflowMode
{
    /// <summary>They are drawn beyond the box.</summary>
    Overflow,

    /// <summary>Lines after the first whose bottom falls below the box are laid out but not drawn.</summary>
    Truncate,
}

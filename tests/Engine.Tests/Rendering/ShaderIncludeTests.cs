/*
 * Runs RaylibShaders.ExpandIncludes over small sources, with a dictionary standing in for the
 * shader files.
 */
using Tumbli.Engine.Rendering.Raylib;

namespace Tumbli.Engine.Tests.Rendering;

/// <summary>The shaders' include lines: each replaced by its piece in place, and a missing piece refused.</summary>
public sealed class ShaderIncludeTests
{
    /// <summary>
    /// GetValueOrDefault returns null for a name not listed here, and that null makes the whole
    /// expansion null.
    /// </summary>
    private static readonly Dictionary<string, string> Pieces = new(StringComparer.Ordinal) { ["Mask.glsl"] = "void maskTest() {}" };

    /// <summary>
    /// In the second case the spaces around the include go with the line; the third has no include
    /// and comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("#version 330\n#include \"Mask.glsl\"\nvoid main() {}", "#version 330\nvoid maskTest() {}\nvoid main() {}")]
    [InlineData("#version 330\n  #include \"Mask.glsl\"  \nvoid main() {}", "#version 330\nvoid maskTest() {}\nvoid main() {}")]
    [InlineData("#version 330\nvoid main() {}", "#version 330\nvoid main() {}")]
    [InlineData("#version 330\n#include \"Missing.glsl\"\nvoid main() {}", null)]
    public void An_include_line_becomes_its_piece_and_a_missing_piece_gives_no_source(string source, string? expected) =>
        Assert.Equal(expected, RaylibShaders.ExpandIncludes(source, file => Pieces.GetValueOrDefault(file)));
}

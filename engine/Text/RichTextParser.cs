using System.Globalization;
using System.Text;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Tumbli.Engine.Text;

/// <summary>
/// Splits rich text into shown characters and styles. Understood tags: <c>&lt;color=#RRGGBB&gt;</c> or
/// <c>#RRGGBBAA</c> (also #RGB, quotes allowed) and <c>&lt;/color&gt;</c>; <c>&lt;size=N%&gt;</c> (of the font
/// size) and <c>&lt;/size&gt;</c>; <c>&lt;font=Name&gt;</c> or <c>&lt;font="Name" material="Preset"&gt;</c> and
/// <c>&lt;/font&gt;</c>. Tags nest; a tag left open runs to the end; a closing tag without an opening one
/// is dropped. Anything else in angle brackets, and a known tag with a value it cannot read, is
/// shown as written: the words of this game never hold markup of their own, so showing it keeps a
/// mistake visible instead of silently losing letters.
/// </summary>
internal static class RichTextParser
{
    private const int MaxTagLength = 128;

    [ThreadStatic]
    private static List<Color>? t_colors;

    [ThreadStatic]
    private static List<float>? t_sizes;

    [ThreadStatic]
    private static List<(Font? Font, Material? Material)>? t_fonts;

    public static void Parse(string text, bool richText, FontLibrary? library, List<StyledCharacter> characters, List<RichTextStyle> styles, StringBuilder shown)
    {
        characters.Clear();
        styles.Clear();
        shown.Clear();
        styles.Add(new RichTextStyle(null, 1f, null, null));
        // The tags' stacks are the thread's own, kept from one text to the next: a text laid out anew
        // every frame makes no lists.
        var colors = t_colors ??= [];
        var sizes = t_sizes ??= [];
        var fonts = t_fonts ??= [];
        colors.Clear();
        sizes.Clear();
        fonts.Clear();

        var i = 0;
        while (i < text.Length)
        {
            if (richText && text[i] == '<' && TryReadTag(text, i, out var end, out var tag))
            {
                if (Apply(tag, colors, sizes, fonts, library))
                {
                    var style = new RichTextStyle(
                        colors.Count > 0 ? colors[^1] : null,
                        sizes.Count > 0 ? sizes[^1] : 1f,
                        fonts.Count > 0 ? fonts[^1].Font : null,
                        fonts.Count > 0 ? fonts[^1].Material : null);
                    if (style != styles[^1])
                    {
                        styles.Add(style);
                    }

                    i = end;
                    continue;
                }
            }

            int codepoint = text[i];
            var length = 1;
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                codepoint = char.ConvertToUtf32(text[i], text[i + 1]);
                length = 2;
            }

            characters.Add(new StyledCharacter(codepoint, text[i], i, styles.Count - 1));
            shown.Append(text, i, length);
            i += length;
        }
    }

    /// <summary>Reads "&lt;...&gt;" at <paramref name="start"/>: the text between the brackets and the index after the '&gt;'.</summary>
    private static bool TryReadTag(string text, int start, out int end, out string tag)
    {
        end = start;
        tag = "";
        var limit = Math.Min(text.Length, start + MaxTagLength);
        for (var j = start + 1; j < limit; j++)
        {
            if (text[j] == '<')
            {
                return false;
            }

            if (text[j] == '>')
            {
                tag = text.Substring(start + 1, j - start - 1);
                end = j + 1;
                return tag.Length > 0;
            }
        }

        return false;
    }

    /// <summary>Carries out a tag; false when it is not one this text understands (then it is shown).</summary>
    private static bool Apply(string tag, List<Color> colors, List<float> sizes, List<(Font? Font, Material? Material)> fonts, FontLibrary? library)
    {
        if (tag[0] == '/')
        {
            var closing = tag[1..].Trim();
            if (Is(closing, "color"))
            {
                Pop(colors);
                return true;
            }

            if (Is(closing, "size"))
            {
                Pop(sizes);
                return true;
            }

            if (Is(closing, "font"))
            {
                Pop(fonts);
                return true;
            }

            return false;
        }

        if (!TryReadAttributes(tag, out var attributes) || attributes.Count == 0)
        {
            return false;
        }

        var (name, value) = attributes[0];
        if (Is(name, "color") && attributes.Count == 1)
        {
            if (value.StartsWith('#') && Color.TryParseHtml(value, out var color))
            {
                colors.Add(color);
                return true;
            }

            return false;
        }

        if (Is(name, "size") && attributes.Count == 1)
        {
            if (value.EndsWith('%')
                && float.TryParse(value.AsSpan(0, value.Length - 1), NumberStyles.Float, CultureInfo.InvariantCulture, out var percent)
                && percent >= 0f && float.IsFinite(percent))
            {
                sizes.Add(percent / 100f);
                return true;
            }

            return false;
        }

        if (Is(name, "font") && value.Length > 0)
        {
            string? materialName = null;
            for (var k = 1; k < attributes.Count; k++)
            {
                if (!Is(attributes[k].Name, "material") || attributes[k].Value.Length == 0)
                {
                    return false;
                }

                materialName = attributes[k].Value;
            }

            var current = fonts.Count > 0 ? fonts[^1] : (null, null);
            var font = library?.ResolveTagFont(value) ?? current.Font;
            var material = materialName is null ? current.Material : library?.ResolveTagMaterial(materialName) ?? current.Material;
            fonts.Add((font, material));
            return true;
        }

        return false;
    }

    /// <summary>Splits <c>name=value name2="value two"</c>; every attribute needs a value.</summary>
    private static bool TryReadAttributes(string tag, out List<(string Name, string Value)> attributes)
    {
        attributes = [];
        var i = 0;
        while (true)
        {
            while (i < tag.Length && char.IsWhiteSpace(tag[i]))
            {
                i++;
            }

            if (i >= tag.Length)
            {
                return true;
            }

            var nameStart = i;
            while (i < tag.Length && tag[i] != '=' && !char.IsWhiteSpace(tag[i]))
            {
                i++;
            }

            if (i >= tag.Length || tag[i] != '=' || i == nameStart)
            {
                return false;
            }

            var name = tag[nameStart..i];
            i++;
            string value;
            if (i < tag.Length && tag[i] is '"' or '\'')
            {
                var quote = tag[i];
                var close = tag.IndexOf(quote, i + 1);
                if (close < 0)
                {
                    return false;
                }

                value = tag[(i + 1)..close];
                i = close + 1;
            }
            else
            {
                var valueStart = i;
                while (i < tag.Length && !char.IsWhiteSpace(tag[i]))
                {
                    i++;
                }

                value = tag[valueStart..i];
            }

            attributes.Add((name, value));
        }
    }

    private static bool Is(string name, string expected) => string.Equals(name, expected, StringComparison.OrdinalIgnoreCase);

    private static void Pop<T>(List<T> stack)
    {
        if (stack.Count > 0)
        {
            stack.RemoveAt(stack.Count - 1);
        }
    }
}
